/*
 * Supplies the Korean wording of the game as one flat list of key and text pairs, built by a
 * single static method that keeps no state. Most texts are literals, while the bug-report address
 * and the share text come from TextosComunes, so a change there reaches this table without an edit
 * here. Keys are plain strings that the compiler does not check: a misspelt or repeated one still
 * builds and is returned as it stands. Bracketed names such as [NombrePetardo] inside a text are
 * ordinary characters here, with no substitution done, so callers receive them unfilled.
 */
namespace Tindrel.Game;

/// <summary>The Korean texts.</summary>
public static class TextosKorean
{
    /// <summary>
    /// Builds a new array on each call, so a caller that needs many lookups does better to keep the
    /// result. Brackets in a key belong to it: [masculino] and [femenino] are separate entries,
    /// kept even where Korean needs one wording (Nivel0x0Texto-2) because others differ
    /// (Nivel0x0Texto-5: 그는, 그녀는). Order "2" and the suffix 의 suit Korean, where the name precedes
    /// 인생. Prefixes and suffixes carry their own spaces: "스테이지 ", 7 and " 클리어" join as "스테이지 7
    /// 클리어". Challenge texts repeat world names literally, and final-1 quotes world 0, 교외, so
    /// renaming a world means editing both.
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "한국어"),
        ("review-Title", "재미있어?"),
        ("review-Text", "Tindrel을 평가해 줘!"),
        ("BugsAhead-Texto", "이건 Tindrel의 초기 버전이라 아직 버그가 몇 개 숨어 있을지도 몰라.\n버그를 찾으면 이메일(" + TextosComunes.CorreoErrores + ")로 알려 줘. 고마워!"),
        ("FinalBeta-Titulo", "다음 편에 계속"),
        ("FinalBeta-Texto", "와! 정말 잘하는구나. 우리가 준비한 걸 벌써 다 끝냈어...\n하지만 걱정 마. 베타에 레벨을 더 추가할 예정이고, 준비되는 대로 바로 이메일로 알려 줄게."),
        ("FinalBeta-Gracias", "플레이해 줘서 고마워!"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "2"),
        ("PanelNombrePetardo-LiteralVida", "인  생"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "인생"),
        ("PanelNombrePetardo-SufijoNombre", "의"),

        // Home screen
        ("Home-TextoBotonMasPetardos", "더 받기"),
        ("Home-TextoBotonPlay", "눌러서 시작"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "무료 폭죽 20개가 기다리고 있어!"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "받기"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "클래식"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "시간이 생명!"),
        ("SeleccionTipoJuego-Classic-Descripcion", "폭죽처럼 살아 봐. 도화선에 불이 붙었어! 달려!"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "피냐타"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "천천히 해도 돼!"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "꺼지지 않는 도화선. 사탕을 모아 봐, 인생은 “축제”야!"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "교외"),
        ("SeleccionEscenario-NombreEscenario-1", "사막"),
        ("SeleccionEscenario-NombreEscenario-2", "동굴"),
        ("SeleccionEscenario-NombreEscenario-3", "머나먼 북쪽"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "스테이지 "),
        ("PanelFinNivel-SufijoLiteralNivel", " 클리어"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "초"),
        ("PanelFinNivel-NuevoRecord", "최고 기록 경신!"),
        ("PanelFinNivel-TuMejorTiempo", "내 최고 기록"),
        ("PanelFinNivel-LiteralPrimerIntento", "한 번에 클리어"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "폭죽 +1"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "폭죽 +1"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "해냈어!"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "진행 상황을 저장할 수 없습니다"),
        ("AvisoGuardado-SoloLectura", "저장 폴더가 읽기 전용입니다."),
        ("AvisoGuardado-SinEspacio", "디스크가 가득 찼습니다."),
        ("AvisoGuardado-Error", "저장 파일을 쓸 수 없습니다."),
        ("AvisoGuardado-SeguirJugando", "계속 플레이하세요: 진행 상황은 종료할 때까지 유지됩니다."),
        ("AvisoGuardado-OtraCopia", "게임의 다른 사본이 저장 폴더를 사용 중입니다."),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "계속 플레이하세요: 이 사본은 종료할 때 아무것도 저장하지 않습니다."),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "새로운 보상 등장"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "‘교외’의 모든 스테이지에서 별 세 개를 모아 ‘점핑 다이아몬드’ 게임 모드를 열어 봐"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "‘사막’의 모든 스테이지에서 별 세 개를 모아 ‘점핑 다이아몬드’ 게임 모드를 열어 봐"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "‘동굴’의 모든 스테이지에서 별 세 개를 모아 ‘점핑 다이아몬드’ 게임 모드를 열어 봐"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "모으러 가자!"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "다음에 할래"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "어려운 스테이지지?\n더 천천히 타는 도화선, 줄까?"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "이번 스테이지 어렵지?\n짧은 영상을 보고 더 천천히 타는 도화선을 받아 봐!"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "좋아!"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "다음 폭죽 [numPetardos]개 동안 팝업 광고를 켤까?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "광고 켜기"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "짧은 영상을 보고 폭죽 [numPetardos]개를 받을래?"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "취소"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "무료 폭죽을 받을 수 있을 때 알려 줄까?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "좋아!"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "무료 폭죽이 준비됐어!"),
        ("GestorNotificaciones-PetardosPopUp", "아직 폭죽이 남아 있어. 달려!"),

        // Lives panel
        ("PanelVidas-Titulo", "폭죽"),
        ("PanelVidas-TextoBotonMasPetardos", "+   더 받기 "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "탭해서 건너뛰기"),

        // Level list
        ("PanelNiveles-segundos", "초"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "도전!"),
        ("PanelNiveles-EnUnIntento", "한 번에\n클리어"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "폭죽"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "무료"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "광고 보기"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "광고 켜기"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "무한"),
        ("PanelObtenerVidas-LiteralLabelLocked", "후에 더 받을 수 있어"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "팝업 광고와 함께하는 폭죽 [PetardosFaltan]개 남음"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "오류가 발생했어"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "인터넷 연결을 확인하고 다시 시도해 줘 [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "인터넷 연결을 확인하고 다시 시도해 줘 [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "광고가 끝까지 재생되지 않았어"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "아직 준비 중이야"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "그래도 시도해 준 것만으로\n선물을 받을 자격이 있어:\n무료 폭죽 100개!"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "스 테 이 지 "),
        ("PanelMenuPause-SufijoTitulo", " 일 시 정 지"),
        ("PanelMenuPause-TextoBotonContinuar", "계속하기"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "스테이지 선택"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "폭죽 더 받기"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "Tindrel 공유하기"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "설정"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "설정"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "조작 방식: "),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "가상 조이스틱"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "버튼"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "음악: "),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "켜짐"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "꺼짐"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "타이머: "),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "켜짐"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "꺼짐"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "색각 보정 모드: "),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "켜짐"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "꺼짐"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "빠른 화면 전환: "),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "켜짐"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "꺼짐"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "진동 피드백: "),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "켜짐"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "꺼짐"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "언어: "),
        ("PanelOpcionesConfiguracion-textGDPR", "개인정보"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "언어"),
        ("PanelCompartirTindrel-Titulo", "Tindrel 공유하기"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "공유 대상"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "가자!"),
        ("ThisIsTheEnd-Congratulations", "축하해!"),
        ("ThisIsTheEnd-YouGot", "모든 별과 다이아몬드를 모았어!\n“영원한 불꽃”을 손에 넣었어"),
        ("ThisIsTheEnd-Thanks", "우리 게임을 플레이해 줘서 고마워."),
        ("ThisIsTheEnd-AndRemember", "그리고 기억해, 도화선에는 이미 불이 붙어 있어."),
        ("ThisIsTheEnd-Run", "달려."),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "제  1  막"),
        ("PanelActo[0,0]-Texto", "“도화선에 불이 붙었다”"),
        ("PanelActo[0,2]-Titulo", "제  2  막"),
        ("PanelActo[0,2]-Texto", "“새로운 색으로 세상을 보라”"),
        ("PanelActo[1,0]-Titulo", "제  3  막"),
        ("PanelActo[1,0]-Texto", "“뜨거운 모래, 짧은 도화선”"),
        ("PanelActo[2,0]-Titulo", "제  4  막"),
        ("PanelActo[2,0]-Texto", "“어둠 속에서도 불꽃은 길을 찾는다”"),
        ("PanelActo[3,0]-Titulo", "제  5  막"),
        ("PanelActo[3,0]-Texto", "“장로는 추위 속에서 기다린다”"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo]는 행복한 폭죽이었다."),
        ("Nivel0x0Texto-2 [masculino]", "삶은 단순했다. 편안했다."),
        ("Nivel0x0Texto-2 [femenino]", "삶은 단순했다. 편안했다."),
        ("Nivel0x0Texto-3 [masculino]", "어느 날 깨닫기 전까지는:"),
        ("Nivel0x0Texto-3 [femenino]", "어느 날 깨닫기 전까지는:"),
        ("Nivel0x0Texto-4", "언젠가는\n모두의 도화선이 다 타 버린다는 것을."),
        ("Nivel0x0Texto-5 [masculino]", "그는 그게 싫었다. 터지고 싶지 않았다."),
        ("Nivel0x0Texto-5 [femenino]", "그녀는 그게 싫었다. 터지고 싶지 않았다."),
        ("Nivel0x0Texto-6 [masculino]", "그래서 그는 달렸다."),
        ("Nivel0x0Texto-6 [femenino]", "그래서 그녀는 달렸다."),
        ("Nivel0x2Texto-1 [masculino]", "어린 [NombrePetardo]에게 할아버지는 마법 도구 이야기를 자주 들려주셨다."),
        ("Nivel0x2Texto-1 [femenino]", "어린 [NombrePetardo]에게 할아버지는 마법 도구 이야기를 자주 들려주셨다."),
        ("Nivel0x2Texto-2", "세상을 보는 방식을 바꿔 주는 색색의 렌즈."),
        ("Nivel0x2Texto-3", "그걸로 들여다보면, 펑! 어떤 문제들은 그냥 사라져 버린대!"),
        ("Nivel0x2Texto-4", "어쩌면 그 옛이야기들은 정말이었는지도 몰라..."),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "“메에! 얘 좀 봐, 도화선에 불 붙은 채로 뛰어다니네!”"),
        ("Nivel0x70Texto-2", "“장로를 찾는다고? 메헤헤! 장로는 꼬마 불꽃들한테나 들려주는 옛날이야기야!”"),
        ("Nivel0x70Texto-3", "[NombrePetardo]의 귀에는 더 이상 아무 말도 들어오지 않았다. 장로는 분명 어딘가에 있을 테니까."),
        ("Nivel0x70Texto-4", "“실컷 웃어. 난 꼭 장로를 찾아낼 거야!”"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo]의 몸이 얼어붙었다. 거대하고 복슬복슬한 무언가가 길을 막고 있었다."),
        ("Final-0Texto-2", "“메에에에! 불 붙은 도화선을 달고 감히 내 풀밭을 건너려는 게 누구냐?”"),
        ("Final-0Texto-3", "“난 [NombrePetardo]! 장로를 찾고 있어.”"),
        ("Final-0Texto-4", "“장로? 장로를 찾아낸 자는 아무도 없다.”"),
        ("Final-0Texto-5", "“길은 멀고 뜨겁지. 그런데 네 도화선은 짧구나.”"),
        ("Final-0Texto-6", "“집으로 돌아가라, 꼬마 폭죽아. 아직 돌아갈 수 있을 때!”"),
        ("Final-1Texto-1 [masculino]", "지칠 대로 지친 [NombrePetardo]. 모래 언덕을 넘고 또 넘어, 사막을 끝까지 건너왔다."),
        ("Final-1Texto-1 [femenino]", "지칠 대로 지친 [NombrePetardo]. 모래 언덕을 넘고 또 넘어, 사막을 끝까지 건너왔다."),
        ("Final-1Texto-2", "그런데도 장로의 흔적은 보이지 않았다. 오직 모래와 태양, 그리고 정적뿐."),
        ("Final-1Texto-3 [masculino]", "하지만 저 문 너머에서, 작은 희망의 불꽃이 느껴졌다..."),
        ("Final-1Texto-3 [femenino]", "하지만 저 문 너머에서, 작은 희망의 불꽃이 느껴졌다..."),

        // Story: end of the cave
        ("Final-2Texto-1", "동굴 깊은 곳에서, [NombrePetardo]의 마음에 의심이 싹트기 시작했다."),
        ("Final-2Texto-2 [masculino]", "그저 전설을 쫓고 있는 거라면? 양들의 말이 맞았다면?"),
        ("Final-2Texto-2 [femenino]", "그저 전설을 쫓고 있는 거라면? 양들의 말이 맞았다면?"),
        ("Final-2Texto-3 [masculino]", "햇살과 친구들, 그리고 고향의 조용한 거리가 그리웠다..."),
        ("Final-2Texto-3 [femenino]", "햇살과 친구들, 그리고 고향의 조용한 거리가 그리웠다..."),
        ("Final-2Texto-4 [masculino]", "하지만 여기 머물 수는 없었다. 어둠 속에 가만히 서서 다 타 버릴 수는 없으니까."),
        ("Final-2Texto-4 [femenino]", "하지만 여기 머물 수는 없었다. 어둠 속에 가만히 서서 다 타 버릴 수는 없으니까."),
        ("Final-2Texto-5 [masculino]", "여기서 빠져나가야 했다. 그것도 빨리!"),
        ("Final-2Texto-5 [femenino]", "여기서 빠져나가야 했다. 그것도 빨리!"),
        ("Final-2Texto-6", "그런데 유일한 출구는 동굴 더 깊은 곳으로 이어져 있었다..."),

        // Story: end of the north
        ("Final-3Texto-1", "마침내 [NombrePetardo]의 앞에 서리로 뒤덮인 거대하고 오래된 문이 나타났다."),
        ("Final-3Texto-2", "문 너머에서 무언가 따스하게 빛나고 있었다. 누군가 기다리고 있었다."),
        ("Final-3Texto-3 [masculino]", "깊게 숨을 들이쉬었다. 장로는 분명 저기 있다. 확신이 들었다."),
        ("Final-3Texto-3 [femenino]", "깊게 숨을 들이쉬었다. 장로는 분명 저기 있다. 확신이 들었다."),

        // Story: the Old One
        ("The-EndTexto-1", "“[NombrePetardo], 드디어 왔구나. 기다리고 있었단다, 작은 불꽃아.”"),
        ("The-EndTexto-2 [masculino]", "“먼 길을 왔구나, 얘야. 앉아서 좀 쉬렴.”"),
        ("The-EndTexto-2 [femenino]", "“먼 길을 왔구나, 얘야. 앉아서 좀 쉬렴.”"),
        ("The-EndTexto-3", "“그래, 내가 장로란다. 내 도화선은 그 누구의 것보다 오래 타 왔지.”"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo]의 입에서 먼 길 내내 품어 온 질문이 흘러나왔다. “어떻게 하면 제 도화선을 멈출 수 있나요?”"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo]의 입에서 먼 길 내내 품어 온 질문이 흘러나왔다. “어떻게 하면 제 도화선을 멈출 수 있나요?”"),
        ("The-EndTexto-5 [masculino]", "장로가 미소 지었다. “오, 얘야. 도화선은 누구도 멈출 수 없단다.”"),
        ("The-EndTexto-5 [femenino]", "장로가 미소 지었다. “오, 얘야. 도화선은 누구도 멈출 수 없단다.”"),
        ("The-EndTexto-6", "“모든 도화선은 언젠가 다 타 버리지. 내 것도 마찬가지란다.”"),
        ("The-EndTexto-7", "“하지만 삶은 도화선이 얼마나 오래 타느냐로 재는 게 아니란다.”"),
        ("The-EndTexto-8", "“길에서 만나는 친구들, 눈에 담는 풍경들, 그리고 함께 나누는 불꽃들이지.”"),
        ("The-EndTexto-9", "“바로 그게 삶을 살 만한 것으로 만들어 준단다.”"),
        ("The-EndTexto-10", "“그러니 도화선을 영원히 태우려고 애쓰느라 낭비하지 말거라.”"),
        ("The-EndTexto-11", "“자, 가거라. 달리렴. 그리고 한 걸음 한 걸음을 즐기렴.”"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo]의 얼굴에 미소가 번졌다. 그리고 뒤돌아 다시 달렸다. 그 어느 때보다 행복하게, 자기 길의 한 걸음 한 걸음을 즐기며."),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo]의 얼굴에 미소가 번졌다. 그리고 뒤돌아 다시 달렸다. 그 어느 때보다 행복하게, 자기 길의 한 걸음 한 걸음을 즐기며."),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "[NombrePetardo], 아직 끝이 아니야!"),
        ("NotTheEnd-Titulo2 [masculino]", "별과 다이아몬드가 아직 어딘가에서 기다리고 있어."),
        ("NotTheEnd-Titulo2 [femenino]", "별과 다이아몬드가 아직 어딘가에서 기다리고 있어."),
    ];
}
