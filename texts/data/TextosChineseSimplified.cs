/*
 * Supplies the game's Simplified Chinese wording as a flat list of key and text pairs, covering
 * menus, panels, notices, notifications and the story. One static method builds the list, and the
 * class keeps no state, so there is nothing to set up before calling it. Nearly all texts are
 * literals; the error-report address and the store link come from TextosComunes, so a change there
 * reaches this language without an edit here. Keys are Spanish-based identifiers that stay
 * untranslated, and the Traditional Chinese class uses the same ones, so a key added or renamed
 * here needs the same change there.
 */
namespace Tindrel.Game;

/// <summary>The Simplified Chinese texts.</summary>
public static class TextosChineseSimplified
{
    /// <summary>
    /// Builds a new array on each call, in the order written, so changing a returned array does not
    /// affect later calls. Nothing here checks for duplicate or missing keys. Bracketed tokens
    /// inside texts, such as [NombrePetardo] or [numPetardos], are returned unreplaced and must
    /// survive translation exactly. Lines that depend on gender come as a [masculino] and
    /// [femenino] pair: Nivel0x0Texto-2 differs only in 他 and 她, while Nivel0x0Texto-4 has no such
    /// word and needs one entry. Some texts are fragments, such as 第 and 关完成, so their spacing
    /// matters. The curly quotes need no escaping; straight ones would end the literal.
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "中文 (简体中文)"),
        ("review-Title", "玩得开心吗？"),
        ("review-Text", "给 Tindrel 打个分吧！"),
        ("BugsAhead-Texto", "这是 Tindrel 的早期版本，里面可能还藏着几个小 bug。\n如果你发现了，请发邮件到 " + TextosComunes.CorreoErrores + " 告诉我们。谢谢！"),
        ("FinalBeta-Titulo", "未完待续"),
        ("FinalBeta-Texto", "哇！你太厉害了，我们准备的内容已经被你全部玩完了……\n不过别担心，我们正计划为测试版加入更多关卡，一准备好就会发邮件通知你。"),
        ("FinalBeta-Gracias", "感谢游玩！"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "2"),
        ("PanelNombrePetardo-LiteralVida", "一  生"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "一生"),
        ("PanelNombrePetardo-SufijoNombre", "的"),

        // Home screen
        ("Home-TextoBotonMasPetardos", "获取更多"),
        ("Home-TextoBotonPlay", "点击开始"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "20 个免费爆竹正在等你！"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "领取"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "经典"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "分秒必争！"),
        ("SeleccionTipoJuego-Classic-Descripcion", "像爆竹一样活着。引线已经点燃！快跑！"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "皮纳塔"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "慢慢来！"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "引线永不燃尽。收集糖果，人生就是一场“派对”！"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "郊区"),
        ("SeleccionEscenario-NombreEscenario-1", "沙漠"),
        ("SeleccionEscenario-NombreEscenario-2", "洞穴"),
        ("SeleccionEscenario-NombreEscenario-3", "极北之地"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "第"),
        ("PanelFinNivel-SufijoLiteralNivel", "关完成"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "秒"),
        ("PanelFinNivel-NuevoRecord", "新纪录！"),
        ("PanelFinNivel-TuMejorTiempo", "你的最佳时间"),
        ("PanelFinNivel-LiteralPrimerIntento", "一次通关"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "+1 个爆竹"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "+1 个爆竹"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "拿到啦！"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "无法保存进度"),
        ("AvisoGuardado-SoloLectura", "存档文件夹为只读。"),
        ("AvisoGuardado-SinEspacio", "磁盘已满。"),
        ("AvisoGuardado-Error", "无法写入存档文件。"),
        ("AvisoGuardado-SeguirJugando", "继续游戏：进度会保留到退出为止。"),
        ("AvisoGuardado-OtraCopia", "游戏的另一个副本正在使用存档文件夹。"),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "继续游戏：此副本退出时不会保存任何内容。"),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "新奖励已开放"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "在“郊区”的每个关卡都拿到三颗星，即可解锁“跳跳钻石”游戏模式"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "在“沙漠”的每个关卡都拿到三颗星，即可解锁“跳跳钻石”游戏模式"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "在“洞穴”的每个关卡都拿到三颗星，即可解锁“跳跳钻石”游戏模式"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "去拿！"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "以后再说"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "这关有点难，对吧？\n想要一根烧得更慢的引线吗？"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "这一关很难，对吧？\n看一段短视频，就能获得烧得更慢的引线！"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "要！"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "为接下来的 [numPetardos] 个爆竹开启弹窗广告吗？"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "开启广告"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "看一段短视频，换 [numPetardos] 个爆竹？"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "取消"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "有免费爆竹可以领取时，要我们通知你吗？"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "好呀！"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "你的免费爆竹已经准备好啦！"),
        ("GestorNotificaciones-PetardosPopUp", "你还有爆竹哦。快跑！"),

        // Lives panel
        ("PanelVidas-Titulo", "爆竹"),
        ("PanelVidas-TextoBotonMasPetardos", "+   获取更多 "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "点击跳过"),

        // Level list
        ("PanelNiveles-segundos", "秒"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "挑战！"),
        ("PanelNiveles-EnUnIntento", "一次\n通关"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "爆竹"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "免费"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "看广告"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "开启广告"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "无限"),
        ("PanelObtenerVidas-LiteralLabelLocked", "后可获取更多"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "弹窗广告模式还剩 [PetardosFaltan] 个爆竹"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "出错了"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "请检查网络连接，然后再试一次 [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "请检查网络连接，然后再试一次 [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "广告没有完整播放"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "暂未开放"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "不过，光是愿意尝试，\n你就值得一份礼物：\n100 个免费爆竹！"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "关 卡 "),
        ("PanelMenuPause-SufijoTitulo", " 已 暂 停"),
        ("PanelMenuPause-TextoBotonContinuar", "继续"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "选择关卡"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "获取更多爆竹"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "分享 Tindrel"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "设置"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "设置"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "操作方式："),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "虚拟摇杆"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "按钮"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "音乐："),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "开启"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "关闭"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "计时器："),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "开启"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "关闭"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "色盲模式："),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "开启"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "关闭"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "快速转场："),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "开启"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "关闭"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "震动反馈："),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "开启"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "关闭"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "语言："),
        ("PanelOpcionesConfiguracion-textGDPR", "隐私"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "语言"),
        ("PanelCompartirTindrel-Titulo", "分享 Tindrel"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "分享到"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "出发！"),
        ("ThisIsTheEnd-Congratulations", "恭喜你！"),
        ("ThisIsTheEnd-YouGot", "所有星星和钻石全部到手！\n你获得了“永恒之焰”"),
        ("ThisIsTheEnd-Thanks", "感谢你玩我们的游戏。"),
        ("ThisIsTheEnd-AndRemember", "记住，引线已经点燃。"),
        ("ThisIsTheEnd-Run", "快跑。"),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "第  一  幕"),
        ("PanelActo[0,0]-Texto", "“引线已经点燃”"),
        ("PanelActo[0,2]-Titulo", "第  二  幕"),
        ("PanelActo[0,2]-Texto", "“换种颜色看世界”"),
        ("PanelActo[1,0]-Titulo", "第  三  幕"),
        ("PanelActo[1,0]-Texto", "“黄沙滚烫，引线苦短”"),
        ("PanelActo[2,0]-Titulo", "第  四  幕"),
        ("PanelActo[2,0]-Texto", "“哪怕身处黑暗，火花也能找到出路”"),
        ("PanelActo[3,0]-Titulo", "第  五  幕"),
        ("PanelActo[3,0]-Texto", "“长老在严寒中等候”"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo]是一个快乐的爆竹。"),
        ("Nivel0x0Texto-2 [masculino]", "他的生活简单又轻松。"),
        ("Nivel0x0Texto-2 [femenino]", "她的生活简单又轻松。"),
        ("Nivel0x0Texto-3 [masculino]", "直到有一天，他意识到："),
        ("Nivel0x0Texto-3 [femenino]", "直到有一天，她意识到："),
        ("Nivel0x0Texto-4", "迟早有一天，\n大家的引线都会燃尽。"),
        ("Nivel0x0Texto-5 [masculino]", "他不想这样。他不想爆炸。"),
        ("Nivel0x0Texto-5 [femenino]", "她不想这样。她不想爆炸。"),
        ("Nivel0x0Texto-6 [masculino]", "于是他跑了起来。"),
        ("Nivel0x0Texto-6 [femenino]", "于是她跑了起来。"),
        ("Nivel0x2Texto-1 [masculino]", "[NombrePetardo] 小时候，爷爷常给他讲魔法神器的故事。"),
        ("Nivel0x2Texto-1 [femenino]", "[NombrePetardo] 小时候，爷爷常给她讲魔法神器的故事。"),
        ("Nivel0x2Texto-2", "有一种彩色镜片，能改变你看世界的方式。"),
        ("Nivel0x2Texto-3", "透过它看一眼，噗！有些难题就这么消失了！"),
        ("Nivel0x2Texto-4", "也许那些古老的故事，终究是真的……"),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "“咩！快看这家伙，顶着点燃的引线到处乱跑！”"),
        ("Nivel0x70Texto-2", "“你在找长老？咩哈哈！长老只是哄小火花的童话罢了！”"),
        ("Nivel0x70Texto-3", "[NombrePetardo] 不再理会它们。长老一定就在某个地方。"),
        ("Nivel0x70Texto-4", "“随你们笑吧。我一定会找到他！”"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo] 愣住了。一个毛茸茸的庞然大物挡住了去路。"),
        ("Final-0Texto-2", "“咩——！谁敢顶着点燃的引线闯进我的草地？”"),
        ("Final-0Texto-3", "“我叫 [NombrePetardo]，我在找长老。”"),
        ("Final-0Texto-4", "“长老？从来没有谁找到过长老。”"),
        ("Final-0Texto-5", "“路又长又热，而你的引线很短。”"),
        ("Final-0Texto-6", "“回家去吧，小爆竹。趁现在还来得及！”"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo] 累坏了。他翻过一座又一座沙丘，穿越了整片沙漠。"),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo] 累坏了。她翻过一座又一座沙丘，穿越了整片沙漠。"),
        ("Final-1Texto-2", "可还是不见长老的踪影。只有黄沙、烈日和寂静。"),
        ("Final-1Texto-3 [masculino]", "但在那扇门后，他感到了一丝希望的火花……"),
        ("Final-1Texto-3 [femenino]", "但在那扇门后，她感到了一丝希望的火花……"),

        // Story: end of the cave
        ("Final-2Texto-1", "在洞穴深处，[NombrePetardo] 开始动摇了。"),
        ("Final-2Texto-2 [masculino]", "万一他追寻的只是一个传说呢？万一那些羊说得没错呢？"),
        ("Final-2Texto-2 [femenino]", "万一她追寻的只是一个传说呢？万一那些羊说得没错呢？"),
        ("Final-2Texto-3 [masculino]", "他想念阳光、朋友，还有家乡那些安静的街道……"),
        ("Final-2Texto-3 [femenino]", "她想念阳光、朋友，还有家乡那些安静的街道……"),
        ("Final-2Texto-4 [masculino]", "但他不能留在这里。在黑暗中停滞不前，可不是燃尽一生的方式。"),
        ("Final-2Texto-4 [femenino]", "但她不能留在这里。在黑暗中停滞不前，可不是燃尽一生的方式。"),
        ("Final-2Texto-5 [masculino]", "他得离开这里，而且要快！"),
        ("Final-2Texto-5 [femenino]", "她得离开这里，而且要快！"),
        ("Final-2Texto-6", "而唯一的出路，却通向洞穴更深处……"),

        // Story: end of the north
        ("Final-3Texto-1", "终于，[NombrePetardo] 站在了一扇覆满冰霜的古老巨门前。"),
        ("Final-3Texto-2", "门后有什么温暖的东西在发光。有人在等待。"),
        ("Final-3Texto-3 [masculino]", "他深吸一口气。长老就在那里，他很确定。"),
        ("Final-3Texto-3 [femenino]", "她深吸一口气。长老就在那里，她很确定。"),

        // Story: the Old One
        ("The-EndTexto-1", "“原来你就是 [NombrePetardo]。我一直在等你，小火花。”"),
        ("The-EndTexto-2 [masculino]", "“你走了好远的路啊，小伙子。坐下歇一会儿吧。”"),
        ("The-EndTexto-2 [femenino]", "“你走了好远的路啊，小姑娘。坐下歇一会儿吧。”"),
        ("The-EndTexto-3", "“没错，我就是长老。我的引线比谁的都燃得久。”"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo] 问出了他一路带在心里的问题：“我要怎样才能让引线停下来？”"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo] 问出了她一路带在心里的问题：“我要怎样才能让引线停下来？”"),
        ("The-EndTexto-5 [masculino]", "长老笑了。“哦，傻小子。谁也没法让引线停下来。”"),
        ("The-EndTexto-5 [femenino]", "长老笑了。“哦，傻丫头。谁也没法让引线停下来。”"),
        ("The-EndTexto-6", "“每根引线迟早都会燃尽。我的也一样。”"),
        ("The-EndTexto-7", "“但生命的价值，不在于引线能燃多久。”"),
        ("The-EndTexto-8", "“而在于你一路上遇见的朋友、看过的风景，和一起分享的火花。”"),
        ("The-EndTexto-9", "“正是这些，让生命值得一过。”"),
        ("The-EndTexto-10", "“所以，别把引线浪费在想让它永远燃烧这件事上。”"),
        ("The-EndTexto-11", "“去吧。奔跑吧，好好享受每一步。”"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo] 笑了，转过身继续奔跑，比以往任何时候都快乐，享受着属于他的每一步。"),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo] 笑了，转过身继续奔跑，比以往任何时候都快乐，享受着属于她的每一步。"),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "这还不是结局，[NombrePetardo]！"),
        ("NotTheEnd-Titulo2 [masculino]", "外面还有星星和钻石在等着他呢。"),
        ("NotTheEnd-Titulo2 [femenino]", "外面还有星星和钻石在等着她呢。"),
    ];
}
