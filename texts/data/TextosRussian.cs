/*
 * Supplies the Russian wording of the game as key and text pairs, from menu labels and notices to
 * the story and ending screens. The single method builds the whole table in one expression and
 * keeps no state, so no setup call has to come before it. Nearly all wording is literal; the
 * error-report contact and the share text come from TextosComunes, so changing them there changes
 * them here too. Square brackets pass through untouched: filling in a marker such as
 * [NombrePetardo], or choosing between a [masculino] and a [femenino] entry, is left to whoever
 * reads the pairs.
 */
namespace Tindrel.Game;

/// <summary>The Russian texts.</summary>
public static class TextosRussian
{
    /// <summary>
    /// Builds a new array on each call, so a caller that changes its copy does not affect the next
    /// one. Nothing checks for repeated keys. Keys are exact strings, including spaces and
    /// bracketed parts: "PanelActo[0,2]-Titulo" is plain text, not an index. Keep markers such as
    /// [numPetardos] spelled as they are when rewording. Edge spaces matter too: "Уровень " and "
    /// пройден" joined around 7 give "Уровень 7 пройден". Gendered entries come in pairs even where
    /// the wording matches, as in Nivel0x0Texto-2, because «петарда» is feminine in Russian;
    /// Nivel0x2Texto-1 does differ, "был маленьким" against "была маленькой".
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "Pусский"),
        ("review-Title", "Нравится играть?"),
        ("review-Text", "Оцени Tindrel, пожалуйста!"),
        ("BugsAhead-Texto", "Это ранняя версия Tindrel, так что в ней ещё могут прятаться ошибки.\nЕсли найдёшь одну, напиши нам на " + TextosComunes.CorreoErrores + ". Спасибо!"),
        ("FinalBeta-Titulo", "Продолжение следует"),
        ("FinalBeta-Texto", "Ого! Да ты профи: всё, что у нас было, уже пройдено...\nНо не переживай, мы готовим обновление беты с новыми уровнями и пришлём тебе письмо, как только всё будет готово."),
        ("FinalBeta-Gracias", "Спасибо за игру!"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "1"),
        ("PanelNombrePetardo-LiteralVida", "ж  и  з  н  ь"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "жизнь"),
        ("PanelNombrePetardo-SufijoNombre", ""),

        // Home screen
        ("Home-TextoBotonMasPetardos", "Получить ещё"),
        ("Home-TextoBotonPlay", "Нажми, чтобы начать"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "Тебя ждут 20 бесплатных петард!"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "ЗАБРАТЬ"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "Классика"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "Время не ждёт!"),
        ("SeleccionTipoJuego-Classic-Descripcion", "Живи как петарда. Фитиль горит! Беги!"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "Пиньята"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "Не спеши!"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "Вечный фитиль. Собирай конфеты, жизнь — это «Фиеста»!"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "Пригород"),
        ("SeleccionEscenario-NombreEscenario-1", "Пустыня"),
        ("SeleccionEscenario-NombreEscenario-2", "Пещера"),
        ("SeleccionEscenario-NombreEscenario-3", "Великий Север"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "Уровень "),
        ("PanelFinNivel-SufijoLiteralNivel", " пройден"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "с"),
        ("PanelFinNivel-NuevoRecord", "Новый рекорд!"),
        ("PanelFinNivel-TuMejorTiempo", "Твоё лучшее время"),
        ("PanelFinNivel-LiteralPrimerIntento", "с первой попытки"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "+1 петарда"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "+1 петарда"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "Есть!"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "Не удаётся сохранить прогресс"),
        ("AvisoGuardado-SoloLectura", "Папка сохранений доступна только для чтения."),
        ("AvisoGuardado-SinEspacio", "Диск заполнен."),
        ("AvisoGuardado-Error", "Не удаётся записать файл сохранения."),
        ("AvisoGuardado-SeguirJugando", "Играйте дальше: прогресс сохранится до выхода из игры."),
        ("AvisoGuardado-OtraCopia", "Другая копия игры использует папку сохранений."),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "Играйте дальше: эта копия ничего не сохранит при выходе."),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "ДОСТУПНА НОВАЯ НАГРАДА"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "Собери по три звезды на уровнях мира «Пригород», чтобы открыть режим «Прыгающие алмазы»"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "Собери по три звезды на уровнях мира «Пустыня», чтобы открыть режим «Прыгающие алмазы»"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "Собери по три звезды на уровнях мира «Пещера», чтобы открыть режим «Прыгающие алмазы»"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "Вперёд!"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "Может, позже"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "Сложный уровень, да?\nХочешь фитиль, который горит медленнее?"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "Сложный уровень, правда?\nПосмотри короткое видео и получи фитиль, который горит медленнее!"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "Да!"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "Включить всплывающую рекламу на следующие [numPetardos] петард?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "Включить рекламу"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "Посмотреть короткое видео и получить [numPetardos] петард?"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "Отмена"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "Сообщать тебе, когда появятся бесплатные петарды?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "Да!"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "Твои бесплатные петарды готовы к старту!"),
        ("GestorNotificaciones-PetardosPopUp", "У тебя ещё есть петарды. Беги!"),

        // Lives panel
        ("PanelVidas-Titulo", "Петарды"),
        ("PanelVidas-TextoBotonMasPetardos", "+   получить ещё "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "нажми, чтобы пропустить"),

        // Level list
        ("PanelNiveles-segundos", "с"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "Побей!"),
        ("PanelNiveles-EnUnIntento", "с первой\nпопытки"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "петард"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "БЕСПЛАТНО"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "смотреть рекламу"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "Включить рекламу"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "безлимит"),
        ("PanelObtenerVidas-LiteralLabelLocked", "чтобы получить ещё"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "Осталось петард с рекламой: [PetardosFaltan]"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "ПРОИЗОШЛА ОШИБКА"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "Проверь подключение к интернету и попробуй ещё раз [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "Проверь подключение к интернету и попробуй ещё раз [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "Реклама не была показана до конца"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "ПОКА НЕДОСТУПНО"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "Но тебе всё равно положен подарок\nпросто за попытку:\n100 бесплатных петард!"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "У р о в е н ь "),
        ("PanelMenuPause-SufijoTitulo", " н а   п а у з е"),
        ("PanelMenuPause-TextoBotonContinuar", "Продолжить"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "Выбрать уровень"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "Больше петард"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "Поделиться Tindrel"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "Настройки"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "Настройки"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "Управление: "),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "виртуальный джойстик"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "кнопки"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "Музыка: "),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "включена"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "выключена"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "Таймер: "),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "включён"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "выключен"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "Режим для дальтоников: "),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "включён"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "выключен"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "Быстрые переходы: "),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "включены"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "выключены"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "Вибрация: "),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "включена"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "выключена"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "Язык: "),
        ("PanelOpcionesConfiguracion-textGDPR", "Конфиденциальность"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "Язык"),
        ("PanelCompartirTindrel-Titulo", "Поделиться Tindrel"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "Поделиться через"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "Вперёд!"),
        ("ThisIsTheEnd-Congratulations", "Поздравляем!"),
        ("ThisIsTheEnd-YouGot", "Все звёзды и алмазы собраны!\nТвоя награда — «Вечное пламя»"),
        ("ThisIsTheEnd-Thanks", "Спасибо, что играешь в нашу игру."),
        ("ThisIsTheEnd-AndRemember", "И помни: фитиль горит."),
        ("ThisIsTheEnd-Run", "Беги."),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "А  К  Т      П  Е  Р  В  Ы  Й"),
        ("PanelActo[0,0]-Texto", "«Фитиль горит»"),
        ("PanelActo[0,2]-Titulo", "А  К  Т      В  Т  О  Р  О  Й"),
        ("PanelActo[0,2]-Texto", "«Взгляни на мир в новом цвете»"),
        ("PanelActo[1,0]-Titulo", "А  К  Т      Т  Р  Е  Т  И  Й"),
        ("PanelActo[1,0]-Texto", "«Горячий песок, короткий фитиль»"),
        ("PanelActo[2,0]-Titulo", "А  К  Т      Ч  Е  Т  В  Ё  Р  Т  Ы  Й"),
        ("PanelActo[2,0]-Texto", "«Даже во тьме искра найдёт свой путь»"),
        ("PanelActo[3,0]-Titulo", "А  К  Т      П  Я  Т  Ы  Й"),
        ("PanelActo[3,0]-Texto", "«Старейший ждёт во льдах»"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo] была счастливой петардой."),
        ("Nivel0x0Texto-2 [masculino]", "Её жизнь была простой. Лёгкой."),
        ("Nivel0x0Texto-2 [femenino]", "Её жизнь была простой. Лёгкой."),
        ("Nivel0x0Texto-3 [masculino]", "Пока однажды не поняла:"),
        ("Nivel0x0Texto-3 [femenino]", "Пока однажды не поняла:"),
        ("Nivel0x0Texto-4", "рано или поздно\nих фитиль догорит."),
        ("Nivel0x0Texto-5 [masculino]", "А она этого не хотела. Не хотела взрываться."),
        ("Nivel0x0Texto-5 [femenino]", "А она этого не хотела. Не хотела взрываться."),
        ("Nivel0x0Texto-6 [masculino]", "И она побежала."),
        ("Nivel0x0Texto-6 [femenino]", "И она побежала."),
        ("Nivel0x2Texto-1 [masculino]", "Когда [NombrePetardo] был маленьким, дедушка рассказывал ему сказки о волшебных артефактах."),
        ("Nivel0x2Texto-1 [femenino]", "Когда [NombrePetardo] была маленькой, дедушка рассказывал ей сказки о волшебных артефактах."),
        ("Nivel0x2Texto-2", "О цветных линзах, которые меняли взгляд на мир."),
        ("Nivel0x2Texto-3", "Посмотришь сквозь такую — и пуф! — некоторые проблемы просто исчезают!"),
        ("Nivel0x2Texto-4", "Может, эти старые сказки всё-таки были правдой..."),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "«Бе-е! Гляньте-ка на это чудо: носится тут с горящим фитилём!»"),
        ("Nivel0x70Texto-2", "«Ищешь Старейшего? Бе-хе-хе! Старейший — это сказка для маленьких искорок!»"),
        ("Nivel0x70Texto-3", "Но [NombrePetardo] их уже не слушает. Старейший где-то там, иначе и быть не может."),
        ("Nivel0x70Texto-4", "«Смейтесь сколько хотите. А я его найду!»"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo] замирает на месте: путь преграждает что-то огромное и шерстяное."),
        ("Final-0Texto-2", "«БЕ-Е-Е! Кто смеет разгуливать по моему лугу с горящим фитилём?»"),
        ("Final-0Texto-3", "«Я — [NombrePetardo], и я ищу Старейшего.»"),
        ("Final-0Texto-4", "«Старейшего? Старейшего ещё никто никогда не находил.»"),
        ("Final-0Texto-5", "«Дорога длинная и жаркая, а фитиль у тебя короткий.»"),
        ("Final-0Texto-6", "«Иди домой, маленькая петарда. Возвращайся, пока не поздно!»"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo] совсем выбился из сил. Он пересёк всю пустыню, дюну за дюной."),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo] совсем выбилась из сил. Она пересекла всю пустыню, дюну за дюной."),
        ("Final-1Texto-2", "А Старейшего всё нет и нет. Только песок, солнце и тишина."),
        ("Final-1Texto-3 [masculino]", "Но у этой двери в нём зажглась маленькая искорка надежды..."),
        ("Final-1Texto-3 [femenino]", "Но у этой двери в ней зажглась маленькая искорка надежды..."),

        // Story: end of the cave
        ("Final-2Texto-1", "В глубине пещеры [NombrePetardo] начинает сомневаться."),
        ("Final-2Texto-2 [masculino]", "А вдруг он гоняется за легендой? А вдруг овцы были правы?"),
        ("Final-2Texto-2 [femenino]", "А вдруг она гоняется за легендой? А вдруг овцы были правы?"),
        ("Final-2Texto-3 [masculino]", "Он скучал по солнцу, по друзьям и по тихим улочкам родного дома..."),
        ("Final-2Texto-3 [femenino]", "Она скучала по солнцу, по друзьям и по тихим улочкам родного дома..."),
        ("Final-2Texto-4 [masculino]", "Но остаться здесь он не мог. Догорать в темноте, стоя на месте, — ну уж нет!"),
        ("Final-2Texto-4 [femenino]", "Но остаться здесь она не могла. Догорать в темноте, стоя на месте, — ну уж нет!"),
        ("Final-2Texto-5 [masculino]", "Он должен был выбраться отсюда, и поскорее!"),
        ("Final-2Texto-5 [femenino]", "Она должна была выбраться отсюда, и поскорее!"),
        ("Final-2Texto-6", "А единственный выход вёл ещё глубже в пещеру..."),

        // Story: end of the north
        ("Final-3Texto-1", "И вот наконец [NombrePetardo] стоит перед огромной старой дверью, покрытой инеем."),
        ("Final-3Texto-2", "За ней светилось что-то тёплое. Кто-то ждал."),
        ("Final-3Texto-3 [masculino]", "Он глубоко вдохнул. Старейший там, он был в этом уверен."),
        ("Final-3Texto-3 [femenino]", "Она глубоко вдохнула. Старейший там, она была в этом уверена."),

        // Story: the Old One
        ("The-EndTexto-1", "«Так значит, ты и есть [NombrePetardo]. Я тебя ждал, маленькая искорка.»"),
        ("The-EndTexto-2 [masculino]", "«Долгий же путь ты проделал, сынок. Присядь, отдохни немного.»"),
        ("The-EndTexto-2 [femenino]", "«Долгий же путь ты проделала, дочка. Присядь, отдохни немного.»"),
        ("The-EndTexto-3", "«Да, я Старейший. Мой фитиль горит дольше всех.»"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo] задал вопрос, который нёс с собой всю дорогу: «Как остановить мой фитиль?»"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo] задала вопрос, который несла с собой всю дорогу: «Как остановить мой фитиль?»"),
        ("The-EndTexto-5 [masculino]", "Старейший улыбнулся. «Ах, сынок. Никто не может остановить фитиль.»"),
        ("The-EndTexto-5 [femenino]", "Старейший улыбнулся. «Ах, дочка. Никто не может остановить фитиль.»"),
        ("The-EndTexto-6", "«Любой фитиль рано или поздно догорает. Мой тоже.»"),
        ("The-EndTexto-7", "«Но жизнь измеряется не тем, как долго горит фитиль.»"),
        ("The-EndTexto-8", "«А друзьями, которых встречаешь, местами, которые видишь, и искрами, которыми делишься по пути.»"),
        ("The-EndTexto-9", "«Вот что делает жизнь стоящей.»"),
        ("The-EndTexto-10", "«Так что не трать свой фитиль на то, чтобы он горел вечно.»"),
        ("The-EndTexto-11", "«Ступай. Беги и радуйся каждому шагу.»"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo] улыбнулся, развернулся и побежал дальше — счастливый как никогда, радуясь каждому шагу на своём пути."),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo] улыбнулась, развернулась и побежала дальше — счастливая как никогда, радуясь каждому шагу на своём пути."),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "Это ещё не конец, [NombrePetardo]!"),
        ("NotTheEnd-Titulo2 [masculino]", "Где-то там его ещё ждут звёзды и алмазы."),
        ("NotTheEnd-Titulo2 [femenino]", "Где-то там её ещё ждут звёзды и алмазы."),
    ];
}
