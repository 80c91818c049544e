/*
 * Supplies the Japanese wording of the game as key and text pairs, under the same keys as
 * TextosItalian, so an entry added, renamed or removed in one table needs the same change in the
 * other. A single static method returns the full list and holds no state between calls. The
 * error-report address and the store link are read from TextosComunes instead of being typed here,
 * which keeps them identical in both languages. Order follows the screens and then the story, but
 * each text is identified by its key and not by its position.
 */
namespace Tindrel.Game;

/// <summary>The Japanese texts.</summary>
public static class TextosJapanese
{
    /// <summary>
    /// The array is created anew on each call, with no check on its keys. Word order differs from
    /// Italian: the name card's order entry is "2" where Italian has "1", and the suffix "の" links
    /// the name to "いのち", so a name X reads "Xのいのち" against "vita di X". Level fragments carry no
    /// edge spaces, so 3 between them gives "ステージ3クリア". Bracketed marks may move within a sentence,
    /// as [numPetardos] does, but their spelling must stay. Both gender keys are present even where
    /// the texts are equal, as in The-EndTexto-12; others change only the pronoun, "彼" or "彼女", or
    /// the form of address, "坊や" or "お嬢ちゃん".
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "日本語"),
        ("review-Title", "楽しんでる？"),
        ("review-Text", "Tindrelを評価してね！"),
        ("BugsAhead-Texto", "これはTindrelの早期バージョンだから、まだバグがいくつか隠れているかも。\n見つけたら " + TextosComunes.CorreoErrores + " まで教えてね。ありがとう！"),
        ("FinalBeta-Titulo", "つづく"),
        ("FinalBeta-Texto", "すごい！　用意したステージをぜんぶクリアしちゃったね……\nでも心配しないで。ベータ版にはステージを追加する予定だから、準備ができたらすぐメールで知らせるよ。"),
        ("FinalBeta-Gracias", "遊んでくれてありがとう！"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "2"),
        ("PanelNombrePetardo-LiteralVida", "い  の  ち"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "いのち"),
        ("PanelNombrePetardo-SufijoNombre", "の"),

        // Home screen
        ("Home-TextoBotonMasPetardos", "もっとゲット"),
        ("Home-TextoBotonPlay", "押してスタート"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "無料の爆竹20個が待ってるよ！"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "受け取る"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "クラシック"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "時間が勝負！"),
        ("SeleccionTipoJuego-Classic-Descripcion", "爆竹のように生きろ。導火線に火がついた！　走れ！"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "ピニャータ"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "のんびりいこう！"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "導火線は燃えつきない。キャンディを集めよう、人生は「お祭り」だ！"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "郊外"),
        ("SeleccionEscenario-NombreEscenario-1", "砂漠"),
        ("SeleccionEscenario-NombreEscenario-2", "洞窟"),
        ("SeleccionEscenario-NombreEscenario-3", "極北の地"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "ステージ"),
        ("PanelFinNivel-SufijoLiteralNivel", "クリア"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "秒"),
        ("PanelFinNivel-NuevoRecord", "ベストタイム更新！"),
        ("PanelFinNivel-TuMejorTiempo", "ベストタイム"),
        ("PanelFinNivel-LiteralPrimerIntento", "一発クリア"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "爆竹+1"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "爆竹+1"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "ゲット！"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "進行状況を保存できません"),
        ("AvisoGuardado-SoloLectura", "保存フォルダーが読み取り専用です。"),
        ("AvisoGuardado-SinEspacio", "ディスクがいっぱいです。"),
        ("AvisoGuardado-Error", "保存ファイルを書き込めません。"),
        ("AvisoGuardado-SeguirJugando", "このまま遊べます：進行状況は終了するまで保持されます。"),
        ("AvisoGuardado-OtraCopia", "ゲームの別のコピーがセーブフォルダーを使用しています。"),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "プレイは続けられますが、このコピーは終了時に何も保存しません。"),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "新しいごほうび登場"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "「郊外」の全ステージで星を3つずつ集めて、ゲームモード「ジャンピングダイヤ」を解放しよう"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "「砂漠」の全ステージで星を3つずつ集めて、ゲームモード「ジャンピングダイヤ」を解放しよう"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "「洞窟」の全ステージで星を3つずつ集めて、ゲームモード「ジャンピングダイヤ」を解放しよう"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "集めに行く！"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "また今度"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "難しいステージでしょ？\nもっとゆっくり燃える導火線、ほしい？"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "このステージ、難しいよね？\n短い動画を見て、ゆっくり燃える導火線をゲットしよう！"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "ほしい！"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "次の爆竹[numPetardos]個のあいだ、ポップアップ広告を表示する？"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "広告をオンにする"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "短い動画を見て、爆竹を[numPetardos]個もらう？"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "キャンセル"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "無料の爆竹がもらえるようになったら、お知らせしてもいい？"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "いいよ！"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "無料の爆竹の準備ができたよ！"),
        ("GestorNotificaciones-PetardosPopUp", "まだ爆竹が残ってるよ。走れ！"),

        // Lives panel
        ("PanelVidas-Titulo", "爆竹"),
        ("PanelVidas-TextoBotonMasPetardos", "+   もっとゲット "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "タップでスキップ"),

        // Level list
        ("PanelNiveles-segundos", "秒"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "挑戦！"),
        ("PanelNiveles-EnUnIntento", "一発\nクリア"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "爆竹"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "無料"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "広告を見る"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "広告をオン"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "無限"),
        ("PanelObtenerVidas-LiteralLabelLocked", "後にまたもらえる"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "ポップアップ広告つきの爆竹、残り[PetardosFaltan]個"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "エラーが発生しました"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "インターネット接続を確認して、もう一度試してね [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "インターネット接続を確認して、もう一度試してね [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "広告が最後まで再生されなかったよ"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "まだ準備中"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "でも、挑戦してくれたお礼に\nプレゼントをあげるね：\n無料の爆竹100個！"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "ス テ ー ジ "),
        ("PanelMenuPause-SufijoTitulo", " ポ ー ズ 中"),
        ("PanelMenuPause-TextoBotonContinuar", "つづける"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "ステージ選択"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "爆竹をもっとゲット"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "Tindrelをシェア"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "設定"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "設定"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "操作方法："),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "バーチャルスティック"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "ボタン"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "音楽："),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "オン"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "オフ"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "タイマー："),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "オン"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "オフ"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "色覚サポート："),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "オン"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "オフ"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "高速トランジション："),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "オン"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "オフ"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "振動フィードバック："),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "オン"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "オフ"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "言語："),
        ("PanelOpcionesConfiguracion-textGDPR", "プライバシー"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "言語"),
        ("PanelCompartirTindrel-Titulo", "Tindrelをシェア"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "共有先"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "行こう！"),
        ("ThisIsTheEnd-Congratulations", "おめでとう！"),
        ("ThisIsTheEnd-YouGot", "星とダイヤをぜんぶ手に入れた！\n「永遠の炎」を獲得！"),
        ("ThisIsTheEnd-Thanks", "遊んでくれてありがとう。"),
        ("ThisIsTheEnd-AndRemember", "そして忘れないで。導火線には、もう火がついている。"),
        ("ThisIsTheEnd-Run", "走れ。"),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "第  一  幕"),
        ("PanelActo[0,0]-Texto", "「導火線に火がついた」"),
        ("PanelActo[0,2]-Titulo", "第  二  幕"),
        ("PanelActo[0,2]-Texto", "「新しい色で世界を見よう」"),
        ("PanelActo[1,0]-Titulo", "第  三  幕"),
        ("PanelActo[1,0]-Texto", "「熱い砂、短い導火線」"),
        ("PanelActo[2,0]-Titulo", "第  四  幕"),
        ("PanelActo[2,0]-Texto", "「暗闇の中でも、火花は道を見つける」"),
        ("PanelActo[3,0]-Titulo", "第  五  幕"),
        ("PanelActo[3,0]-Texto", "「長老は凍える地で待つ」"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo]は幸せな爆竹だった。"),
        ("Nivel0x0Texto-2 [masculino]", "その暮らしはシンプルで、気楽だった。"),
        ("Nivel0x0Texto-2 [femenino]", "その暮らしはシンプルで、気楽だった。"),
        ("Nivel0x0Texto-3 [masculino]", "ある日、彼は気づくまでは――"),
        ("Nivel0x0Texto-3 [femenino]", "ある日、彼女は気づくまでは――"),
        ("Nivel0x0Texto-4", "遅かれ早かれ\nみんなの導火線は燃えつきる。"),
        ("Nivel0x0Texto-5 [masculino]", "彼はそれがいやだった。爆発したくなかった。"),
        ("Nivel0x0Texto-5 [femenino]", "彼女はそれがいやだった。爆発したくなかった。"),
        ("Nivel0x0Texto-6 [masculino]", "だから彼は走った。"),
        ("Nivel0x0Texto-6 [femenino]", "だから彼女は走った。"),
        ("Nivel0x2Texto-1 [masculino]", "[NombrePetardo]が小さかったころ、おじいちゃんは魔法の道具の話をよく聞かせてくれた。"),
        ("Nivel0x2Texto-1 [femenino]", "[NombrePetardo]が小さかったころ、おじいちゃんは魔法の道具の話をよく聞かせてくれた。"),
        ("Nivel0x2Texto-2", "世界の見え方を変えてしまう、色つきのレンズ。"),
        ("Nivel0x2Texto-3", "それをのぞけば、ポンッ！　やっかいな問題があっさり消えてしまう！"),
        ("Nivel0x2Texto-4", "あの昔話は、本当だったのかもしれない……"),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "「メェ～！　見てよこいつ、導火線に火がついたまま走り回ってる！」"),
        ("Nivel0x70Texto-2", "「長老を探してるって？　メェハハハ！　長老なんて、ちびっこ火花向けのおとぎ話さ！」"),
        ("Nivel0x70Texto-3", "[NombrePetardo]はもう聞いていなかった。長老はきっと、どこかにいるはずだ。"),
        ("Nivel0x70Texto-4", "「好きなだけ笑えばいいさ。絶対に見つけてみせる！」"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo]は凍りついた。なにか大きくてモコモコしたものが、行く手をふさいでいる。"),
        ("Final-0Texto-2", "「メェェェ！　火のついた導火線で、わしの牧場を横切ろうとするのは誰だ？」"),
        ("Final-0Texto-3", "「[NombrePetardo]です。長老を探しています」"),
        ("Final-0Texto-4", "「長老だと？　長老を見つけた者など、ひとりもおらん」"),
        ("Final-0Texto-5", "「道は長くて暑い。そしておまえの導火線は短い」"),
        ("Final-0Texto-6", "「家へ帰れ、小さな爆竹よ。帰れるうちにな！」"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo]はくたくただった。彼は砂丘をいくつも越えて、砂漠をまるごと渡ってきたのだ。"),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo]はくたくただった。彼女は砂丘をいくつも越えて、砂漠をまるごと渡ってきたのだ。"),
        ("Final-1Texto-2", "それでも長老の気配はない。あるのは砂と太陽と静けさだけ。"),
        ("Final-1Texto-3 [masculino]", "でもあの扉の向こうに、彼は小さな希望の火花を感じた……"),
        ("Final-1Texto-3 [femenino]", "でもあの扉の向こうに、彼女は小さな希望の火花を感じた……"),

        // Story: end of the cave
        ("Final-2Texto-1", "洞窟の奥深くで、[NombrePetardo]は迷いはじめた。"),
        ("Final-2Texto-2 [masculino]", "自分が追いかけているのは、ただの伝説なんじゃないか？　羊たちの言うとおりだったら？"),
        ("Final-2Texto-2 [femenino]", "自分が追いかけているのは、ただの伝説なんじゃないか？　羊たちの言うとおりだったら？"),
        ("Final-2Texto-3 [masculino]", "彼は太陽や友だち、ふるさとの静かな通りが恋しかった……"),
        ("Final-2Texto-3 [femenino]", "彼女は太陽や友だち、ふるさとの静かな通りが恋しかった……"),
        ("Final-2Texto-4 [masculino]", "でも、ここにはいられない。暗闇でじっとしたまま燃えつきるなんて、まっぴらだ。"),
        ("Final-2Texto-4 [femenino]", "でも、ここにはいられない。暗闇でじっとしたまま燃えつきるなんて、まっぴらだ。"),
        ("Final-2Texto-5 [masculino]", "彼は逃げなければならなかった。それも急いで！"),
        ("Final-2Texto-5 [femenino]", "彼女は逃げなければならなかった。それも急いで！"),
        ("Final-2Texto-6", "なのに、ただひとつの出口は、洞窟のさらに奥へと続いていた……"),

        // Story: end of the north
        ("Final-3Texto-1", "ついに[NombrePetardo]は、霜におおわれた大きな古い扉の前に立った。"),
        ("Final-3Texto-2", "その向こうで、なにかが温かく光っている。誰かが待っているのだ。"),
        ("Final-3Texto-3 [masculino]", "彼は深く息を吸った。長老はそこにいる。そう確信していた。"),
        ("Final-3Texto-3 [femenino]", "彼女は深く息を吸った。長老はそこにいる。そう確信していた。"),

        // Story: the Old One
        ("The-EndTexto-1", "「おまえが[NombrePetardo]か。待っておったぞ、小さな火花よ」"),
        ("The-EndTexto-2 [masculino]", "「長い道のりだったのう、坊や。座って少し休みなさい」"),
        ("The-EndTexto-2 [femenino]", "「長い道のりだったのう、お嬢ちゃん。座って少し休みなさい」"),
        ("The-EndTexto-3", "「いかにも、わしが長老じゃ。わしの導火線は、誰よりも長く燃え続けておる」"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo]は、旅のあいだずっと胸に抱えてきた質問をした。「どうすれば導火線を止められるの？」"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo]は、旅のあいだずっと胸に抱えてきた質問をした。「どうすれば導火線を止められるの？」"),
        ("The-EndTexto-5 [masculino]", "長老はほほえんだ。「おお、坊や。導火線を止めることなど、誰にもできんよ」"),
        ("The-EndTexto-5 [femenino]", "長老はほほえんだ。「おお、お嬢ちゃん。導火線を止めることなど、誰にもできんよ」"),
        ("The-EndTexto-6", "「どんな導火線も、いつかは燃えつきる。わしのもな」"),
        ("The-EndTexto-7", "「だが、命の価値は導火線の長さで決まるものではない」"),
        ("The-EndTexto-8", "「道中で出会う友、目にする景色、そして分かち合う火花。それが大切なのじゃ」"),
        ("The-EndTexto-9", "「それこそが、生きる価値というものじゃよ」"),
        ("The-EndTexto-10", "「だから、永遠にもたせようとして、導火線を無駄にしてはいかん」"),
        ("The-EndTexto-11", "「さあ、お行き。走って、一歩一歩を楽しむのじゃ」"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo]はにっこり笑うと、くるりと向きを変えて走り出した。これまでになく幸せな気持ちで、自分の道の一歩一歩を楽しみながら。"),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo]はにっこり笑うと、くるりと向きを変えて走り出した。これまでになく幸せな気持ちで、自分の道の一歩一歩を楽しみながら。"),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "まだ終わりじゃないよ、[NombrePetardo]！"),
        ("NotTheEnd-Titulo2 [masculino]", "星とダイヤが、まだどこかで彼を待っている。"),
        ("NotTheEnd-Titulo2 [femenino]", "星とダイヤが、まだどこかで彼女を待っている。"),
    ];
}
