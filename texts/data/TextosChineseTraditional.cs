/*
 * Holds the Traditional Chinese counterpart of the Simplified list, with the same keys in the same
 * order but its own wording. A single static method returns the pairs, reading the shared
 * error-report address and store link from TextosComunes and writing out the rest in place. The
 * texts are not a character-by-character conversion: the fuse is 引信 here and 引线 there, settings
 * are 設定 rather than 设置, and speech is quoted with 「」 instead of curly quotes. Running a script
 * converter over the other list would therefore lose these choices, so edit each language by hand.
 */
namespace Tindrel.Game;

/// <summary>The Traditional Chinese texts.</summary>
public static class TextosChineseTraditional
{
    /// <summary>
    /// Evaluates the whole list again at each call and hands the caller an array of its own; a
    /// caller that looks up many keys does better to keep the result. Keys are plain strings that
    /// the compiler cannot check, so a typing slip still builds. Their bracketed endings are part
    /// of the key: The-EndTexto-5 exists only with [masculino] (傻小子) or [femenino] (傻丫頭), never
    /// bare. Both forms must be edited together to keep the story the same. Values can carry layout
    /// too: \n breaks a line, and titles such as 第  一  幕 hold deliberate double spaces that
    /// trimming or collapsing would destroy.
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "中文 (繁體中文)"),
        ("review-Title", "玩得開心嗎？"),
        ("review-Text", "幫 Tindrel 評個分吧！"),
        ("BugsAhead-Texto", "這是 Tindrel 的早期版本，裡面可能還藏著幾隻小 bug。\n如果你發現了，請寄信到 " + TextosComunes.CorreoErrores + " 告訴我們。謝謝！"),
        ("FinalBeta-Titulo", "未完待續"),
        ("FinalBeta-Texto", "哇！你太厲害了，我們準備的內容已經全被你玩完了……\n不過別擔心，我們正計畫為測試版加入更多關卡，一準備好就會寄信通知你。"),
        ("FinalBeta-Gracias", "感謝遊玩！"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "2"),
        ("PanelNombrePetardo-LiteralVida", "一  生"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "一生"),
        ("PanelNombrePetardo-SufijoNombre", "的"),

        // Home screen
        ("Home-TextoBotonMasPetardos", "取得更多"),
        ("Home-TextoBotonPlay", "點擊開始"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "20 個免費爆竹正在等你！"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "領取"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "經典"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "分秒必爭！"),
        ("SeleccionTipoJuego-Classic-Descripcion", "像爆竹一樣活著。引信已經點燃！快跑！"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "皮納塔"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "慢慢來！"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "引信永不燃盡。收集糖果，人生就是一場「派對」！"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "郊區"),
        ("SeleccionEscenario-NombreEscenario-1", "沙漠"),
        ("SeleccionEscenario-NombreEscenario-2", "洞穴"),
        ("SeleccionEscenario-NombreEscenario-3", "極北之地"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "第"),
        ("PanelFinNivel-SufijoLiteralNivel", "關完成"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "秒"),
        ("PanelFinNivel-NuevoRecord", "新紀錄！"),
        ("PanelFinNivel-TuMejorTiempo", "你的最佳時間"),
        ("PanelFinNivel-LiteralPrimerIntento", "一次過關"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "+1 個爆竹"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "+1 個爆竹"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "拿到囉！"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "無法儲存進度"),
        ("AvisoGuardado-SoloLectura", "存檔資料夾為唯讀。"),
        ("AvisoGuardado-SinEspacio", "磁碟已滿。"),
        ("AvisoGuardado-Error", "無法寫入存檔檔案。"),
        ("AvisoGuardado-SeguirJugando", "繼續遊戲：進度會保留到離開為止。"),
        ("AvisoGuardado-OtraCopia", "遊戲的另一個副本正在使用存檔資料夾。"),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "繼續遊戲：此副本離開時不會儲存任何內容。"),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "新獎勵開放了"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "在「郊區」的每個關卡都拿到三顆星，就能解鎖「跳跳鑽石」遊戲模式"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "在「沙漠」的每個關卡都拿到三顆星，就能解鎖「跳跳鑽石」遊戲模式"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "在「洞穴」的每個關卡都拿到三顆星，就能解鎖「跳跳鑽石」遊戲模式"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "去拿！"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "之後再說"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "這關有點難，對吧？\n想要一條燒得更慢的引信嗎？"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "這一關很難，對吧？\n看一段短片，就能得到燒得更慢的引信！"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "要！"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "要為接下來的 [numPetardos] 個爆竹開啟彈出式廣告嗎？"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "開啟廣告"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "看一段短片，換 [numPetardos] 個爆竹？"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "取消"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "有免費爆竹可以領取時，要我們通知你嗎？"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "好啊！"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "你的免費爆竹已經準備好囉！"),
        ("GestorNotificaciones-PetardosPopUp", "你還有爆竹喔。快跑！"),

        // Lives panel
        ("PanelVidas-Titulo", "爆竹"),
        ("PanelVidas-TextoBotonMasPetardos", "+   取得更多 "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "點一下跳過"),

        // Level list
        ("PanelNiveles-segundos", "秒"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "挑戰！"),
        ("PanelNiveles-EnUnIntento", "一次\n過關"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "爆竹"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "免費"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "看廣告"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "開啟廣告"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "無限"),
        ("PanelObtenerVidas-LiteralLabelLocked", "後可取得更多"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "彈出式廣告模式還剩 [PetardosFaltan] 個爆竹"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "發生錯誤"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "請檢查網路連線，然後再試一次 [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "請檢查網路連線，然後再試一次 [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "廣告沒有完整播放"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "尚未開放"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "不過，光是願意嘗試，\n你就值得一份禮物：\n100 個免費爆竹！"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "關 卡 "),
        ("PanelMenuPause-SufijoTitulo", " 已 暫 停"),
        ("PanelMenuPause-TextoBotonContinuar", "繼續"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "選擇關卡"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "取得更多爆竹"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "分享 Tindrel"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "設定"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "設定"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "操作方式："),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "虛擬搖桿"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "按鈕"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "音樂："),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "開啟"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "關閉"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "計時器："),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "開啟"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "關閉"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "色盲模式："),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "開啟"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "關閉"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "快速轉場："),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "開啟"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "關閉"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "震動回饋："),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "開啟"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "關閉"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "語言："),
        ("PanelOpcionesConfiguracion-textGDPR", "隱私權"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "語言"),
        ("PanelCompartirTindrel-Titulo", "分享 Tindrel"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "分享到"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "出發！"),
        ("ThisIsTheEnd-Congratulations", "恭喜你！"),
        ("ThisIsTheEnd-YouGot", "所有星星和鑽石全部到手！\n你獲得了「永恆之焰」"),
        ("ThisIsTheEnd-Thanks", "感謝你玩我們的遊戲。"),
        ("ThisIsTheEnd-AndRemember", "記住，引信已經點燃。"),
        ("ThisIsTheEnd-Run", "快跑。"),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "第  一  幕"),
        ("PanelActo[0,0]-Texto", "「引信已經點燃」"),
        ("PanelActo[0,2]-Titulo", "第  二  幕"),
        ("PanelActo[0,2]-Texto", "「換種顏色看世界」"),
        ("PanelActo[1,0]-Titulo", "第  三  幕"),
        ("PanelActo[1,0]-Texto", "「黃沙滾燙，引信苦短」"),
        ("PanelActo[2,0]-Titulo", "第  四  幕"),
        ("PanelActo[2,0]-Texto", "「哪怕身處黑暗，火花也能找到出路」"),
        ("PanelActo[3,0]-Titulo", "第  五  幕"),
        ("PanelActo[3,0]-Texto", "「長老在嚴寒中等候」"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo]是一個快樂的爆竹。"),
        ("Nivel0x0Texto-2 [masculino]", "他的生活簡單又輕鬆。"),
        ("Nivel0x0Texto-2 [femenino]", "她的生活簡單又輕鬆。"),
        ("Nivel0x0Texto-3 [masculino]", "直到有一天，他意識到："),
        ("Nivel0x0Texto-3 [femenino]", "直到有一天，她意識到："),
        ("Nivel0x0Texto-4", "遲早有一天，\n大家的引信都會燃盡。"),
        ("Nivel0x0Texto-5 [masculino]", "他不想這樣。他不想爆炸。"),
        ("Nivel0x0Texto-5 [femenino]", "她不想這樣。她不想爆炸。"),
        ("Nivel0x0Texto-6 [masculino]", "於是他跑了起來。"),
        ("Nivel0x0Texto-6 [femenino]", "於是她跑了起來。"),
        ("Nivel0x2Texto-1 [masculino]", "[NombrePetardo] 小時候，爺爺常跟他講魔法神器的故事。"),
        ("Nivel0x2Texto-1 [femenino]", "[NombrePetardo] 小時候，爺爺常跟她講魔法神器的故事。"),
        ("Nivel0x2Texto-2", "有一種彩色鏡片，能改變你看世界的方式。"),
        ("Nivel0x2Texto-3", "透過它看一眼，噗！有些難題就這麼消失了！"),
        ("Nivel0x2Texto-4", "也許那些古老的故事，終究是真的……"),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "「咩！快看這傢伙，頂著點燃的引信到處亂跑！」"),
        ("Nivel0x70Texto-2", "「你在找長老？咩哈哈！長老只是哄小火花的童話罷了！」"),
        ("Nivel0x70Texto-3", "[NombrePetardo] 不再理會牠們。長老一定就在某個地方。"),
        ("Nivel0x70Texto-4", "「隨你們笑吧。我一定會找到他！」"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo] 愣住了。一個毛茸茸的龐然大物擋住了去路。"),
        ("Final-0Texto-2", "「咩——！誰敢頂著點燃的引信闖進我的草地？」"),
        ("Final-0Texto-3", "「我叫 [NombrePetardo]，我在找長老。」"),
        ("Final-0Texto-4", "「長老？從來沒有誰找到過長老。」"),
        ("Final-0Texto-5", "「路又長又熱，而你的引信很短。」"),
        ("Final-0Texto-6", "「回家去吧，小爆竹。趁現在還來得及！」"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo] 累壞了。他翻過一座又一座沙丘，穿越了整片沙漠。"),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo] 累壞了。她翻過一座又一座沙丘，穿越了整片沙漠。"),
        ("Final-1Texto-2", "可是依然不見長老的蹤影。只有黃沙、烈日和寂靜。"),
        ("Final-1Texto-3 [masculino]", "但在那扇門後，他感覺到一絲希望的火花……"),
        ("Final-1Texto-3 [femenino]", "但在那扇門後，她感覺到一絲希望的火花……"),

        // Story: end of the cave
        ("Final-2Texto-1", "在洞穴深處，[NombrePetardo] 開始動搖了。"),
        ("Final-2Texto-2 [masculino]", "萬一他追尋的只是一個傳說呢？萬一那些羊說得沒錯呢？"),
        ("Final-2Texto-2 [femenino]", "萬一她追尋的只是一個傳說呢？萬一那些羊說得沒錯呢？"),
        ("Final-2Texto-3 [masculino]", "他想念陽光、朋友，還有家鄉那些安靜的街道……"),
        ("Final-2Texto-3 [femenino]", "她想念陽光、朋友，還有家鄉那些安靜的街道……"),
        ("Final-2Texto-4 [masculino]", "但他不能待在這裡。在黑暗中停滯不前，可不是燃盡一生的方式。"),
        ("Final-2Texto-4 [femenino]", "但她不能待在這裡。在黑暗中停滯不前，可不是燃盡一生的方式。"),
        ("Final-2Texto-5 [masculino]", "他得離開這裡，而且要快！"),
        ("Final-2Texto-5 [femenino]", "她得離開這裡，而且要快！"),
        ("Final-2Texto-6", "而唯一的出路，卻通往洞穴更深處……"),

        // Story: end of the north
        ("Final-3Texto-1", "終於，[NombrePetardo] 站在了一扇覆滿冰霜的古老巨門前。"),
        ("Final-3Texto-2", "門後有什麼溫暖的東西在發光。有人在等待。"),
        ("Final-3Texto-3 [masculino]", "他深吸一口氣。長老就在那裡，他很確定。"),
        ("Final-3Texto-3 [femenino]", "她深吸一口氣。長老就在那裡，她很確定。"),

        // Story: the Old One
        ("The-EndTexto-1", "「原來你就是 [NombrePetardo]。我一直在等你，小火花。」"),
        ("The-EndTexto-2 [masculino]", "「你走了好遠的路啊，小夥子。坐下歇一會兒吧。」"),
        ("The-EndTexto-2 [femenino]", "「你走了好遠的路啊，小姑娘。坐下歇一會兒吧。」"),
        ("The-EndTexto-3", "「沒錯，我就是長老。我的引信比誰的都燒得久。」"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo] 問出了他一路放在心裡的問題：「我要怎樣才能讓引信停下來？」"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo] 問出了她一路放在心裡的問題：「我要怎樣才能讓引信停下來？」"),
        ("The-EndTexto-5 [masculino]", "長老笑了。「哦，傻小子。誰也沒辦法讓引信停下來。」"),
        ("The-EndTexto-5 [femenino]", "長老笑了。「哦，傻丫頭。誰也沒辦法讓引信停下來。」"),
        ("The-EndTexto-6", "「每條引信遲早都會燃盡。我的也一樣。」"),
        ("The-EndTexto-7", "「但生命的價值，不在於引信能燒多久。」"),
        ("The-EndTexto-8", "「而在於你一路上遇見的朋友、看過的風景，和一起分享的火花。」"),
        ("The-EndTexto-9", "「正是這些，讓生命值得一過。」"),
        ("The-EndTexto-10", "「所以，別把引信浪費在想讓它永遠燃燒這件事上。」"),
        ("The-EndTexto-11", "「去吧。奔跑吧，好好享受每一步。」"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo] 笑了，轉過身繼續奔跑，比以往任何時候都快樂，享受著屬於他的每一步。"),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo] 笑了，轉過身繼續奔跑，比以往任何時候都快樂，享受著屬於她的每一步。"),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "這還不是結局，[NombrePetardo]！"),
        ("NotTheEnd-Titulo2 [masculino]", "外面還有星星和鑽石在等著他呢。"),
        ("NotTheEnd-Titulo2 [femenino]", "外面還有星星和鑽石在等著她呢。"),
    ];
}
