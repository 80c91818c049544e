/*
 * Supplies the French wording of the game as a flat list of key and text pairs, covering menus,
 * panels, notifications and story scenes. A single static method builds the list from literals and
 * keeps no state, so there is nothing to initialise first and no call depends on an earlier one.
 * The support address and the text to share come from TextosComunes, which keeps those values out
 * of the translation. Keys are identifiers and stay untranslated, while bracketed names inside the
 * texts, such as [NombrePetardo] and [numPetardos], are markers that must survive any rewording
 * exactly as spelled.
 */
namespace Tindrel.Game;

/// <summary>The French texts.</summary>
public static class TextosFrench
{
    /// <summary>
    /// The expression body builds a new array on each call, and an array of tuples accepts a
    /// repeated key without complaint, so uniqueness must be kept by hand. Suffixes such as
    /// [masculino] and [femenino] belong to the key; both forms are present even where the French
    /// is identical, as in Nivel0x0Texto-2. On and Off words agree with their label: "activée" for
    /// Musique, "activé" for Chrono, "activées" for Vibrations. World names are retyped inside
    /// other texts, with shifted numbers: NombreEscenario-0 is "Les Faubourgs", quoted by
    /// Descripcion-final-1, so renaming a world means editing both. Edge spaces, as in "Niveau "
    /// and " terminé", are part of the value.
    /// </summary>
    public static (string Key, string Texto)[] Pares() =>
    [
        // Language name, store-review prompt, early-version notices and name card
        ("NombreIdioma", "Français"),
        ("review-Title", "Tu t’amuses bien ?"),
        ("review-Text", "Note Tindrel, s’il te plaît !"),
        ("BugsAhead-Texto", "Ceci est une version préliminaire de Tindrel : quelques bugs s’y cachent peut-être encore.\nSi tu en trouves un, écris-nous à " + TextosComunes.CorreoErrores + ". Merci !"),
        ("FinalBeta-Titulo", "À suivre"),
        ("FinalBeta-Texto", "Waouh ! Quel talent, tu as terminé tout ce qu’on avait...\nMais ne t’inquiète pas, nous prévoyons d’ajouter des niveaux à la bêta et nous t’enverrons un e-mail dès qu’ils seront prêts."),
        ("FinalBeta-Gracias", "Merci d’avoir joué !"),
        ("PanelNombrePetardo-LiteralVida-orden [respecto al nombre]", "1"),
        ("PanelNombrePetardo-LiteralVida", "v  i  e      d  e"),
        ("PanelNombrePetardo-LiteralVida-MiniPanel", "vie de"),
        ("PanelNombrePetardo-SufijoNombre", ""),

        // Home screen
        ("Home-TextoBotonMasPetardos", "En obtenir plus"),
        ("Home-TextoBotonPlay", "Appuie pour commencer"),
        ("Home-PanelPopupNuevosPetardos-descripcion", "20 pétards gratuits t’attendent !"),
        ("Home-PanelPopupNuevosPetardos-botonClaim", "RÉCUPÉRER"),

        // Mode screen
        ("SeleccionTipoJuego-Classic-Titulo", "Classique"),
        ("SeleccionTipoJuego-Classic-Subtitulo", "Chaque seconde compte !"),
        ("SeleccionTipoJuego-Classic-Descripcion", "Vis ta vie comme un pétard. La mèche est allumée ! Cours !"),
        ("SeleccionTipoJuego-Pinyata-Titulo", "Piñata"),
        ("SeleccionTipoJuego-Pinyata-Subtitulo", "Prends ton temps !"),
        ("SeleccionTipoJuego-Pinyata-Descripcion", "Mèche éternelle. Ramasse des bonbons, la vie est une « Fiesta » !"),

        // World names
        ("SeleccionEscenario-NombreEscenario-0", "Les Faubourgs"),
        ("SeleccionEscenario-NombreEscenario-1", "Le Désert"),
        ("SeleccionEscenario-NombreEscenario-2", "La Grotte"),
        ("SeleccionEscenario-NombreEscenario-3", "Le Grand Nord"),

        // End-of-level panel
        ("PanelFinNivel-PrefijoLiteralNivel", "Niveau "),
        ("PanelFinNivel-SufijoLiteralNivel", " terminé"),
        ("PanelFinNivel-SufijoSegundosTiempoEmpleado", "s"),
        ("PanelFinNivel-NuevoRecord", "Nouveau record !"),
        ("PanelFinNivel-TuMejorTiempo", "Ton meilleur temps"),
        ("PanelFinNivel-LiteralPrimerIntento", "du premier coup"),
        ("PanelFinNivel-LiteralPremioMedallaHonor", "+1 pétard"),
        ("PanelFinNivel-LiteralPremioPrimerIntento", "+1 pétard"),
        ("PanelFinNivel-LiteralDiamanteExtraConseguido", "Réussi !"),

        // Notice when progress cannot be saved
        ("AvisoGuardado-Titulo", "Impossible d’enregistrer la progression"),
        ("AvisoGuardado-SoloLectura", "Le dossier de sauvegarde est en lecture seule."),
        ("AvisoGuardado-SinEspacio", "Le disque est plein."),
        ("AvisoGuardado-Error", "Le fichier de sauvegarde ne peut pas être écrit."),
        ("AvisoGuardado-SeguirJugando", "Continue : ta progression est gardée jusqu’à ce que tu quittes."),
        ("AvisoGuardado-OtraCopia", "Une autre copie du jeu utilise le dossier de sauvegarde."),
        ("AvisoGuardado-SeguirJugandoSinGuardar", "Continue à jouer : cette copie n'enregistre rien en quittant."),

        // New-challenge panel
        ("PanelNuevoRetoDisponible-Titulo", "NOUVELLE RÉCOMPENSE DISPONIBLE"),
        ("PanelNuevoRetoDisponible-Descripcion-final-1", "Décroche les trois étoiles dans les niveaux du monde « Les Faubourgs » pour débloquer le mode de jeu « Diamants Sauteurs »"),
        ("PanelNuevoRetoDisponible-Descripcion-final-2", "Décroche les trois étoiles dans les niveaux du monde « Le Désert » pour débloquer le mode de jeu « Diamants Sauteurs »"),
        ("PanelNuevoRetoDisponible-Descripcion-final-3", "Décroche les trois étoiles dans les niveaux du monde « La Grotte » pour débloquer le mode de jeu « Diamants Sauteurs »"),
        ("PanelNuevoRetoDisponible-TextoBotonRejugar", "C’est parti !"),
        ("PanelNuevoRetoDisponible-TextoBotonContinuar", "Plus tard"),

        // Question dialog
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "Niveau difficile, hein ?\nTu veux une mèche qui brûle plus lentement ?"),
        ("PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "Ce niveau est difficile, pas vrai ?\nRegarde une courte vidéo pour avoir une mèche qui brûle plus lentement !"),
        ("PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", "Oui !"),
        ("PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "Activer les pubs pop-up pour les [numPetardos] prochains pétards ?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", "Activer les pubs"),
        ("PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "Regarder une courte vidéo pour [numPetardos] pétards ?"),
        ("PanelPregunta-TextoPregunta-TextoBotonCancelar", "Annuler"),
        ("PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "Tu veux qu’on te prévienne quand des pétards gratuits t’attendent ?"),
        ("PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", "Oui !"),

        // Reminder notifications
        ("GestorNotificaciones-PetardosGratis", "Tes pétards gratuits sont prêts à partir !"),
        ("GestorNotificaciones-PetardosPopUp", "Il te reste des pétards. Cours !"),

        // Lives panel
        ("PanelVidas-Titulo", "Pétards"),
        ("PanelVidas-TextoBotonMasPetardos", "+   en obtenir plus "),
        ("PanelVidas-TextoBotonContinuarSinObtenerMasPertardos", "touche pour passer"),

        // Level list
        ("PanelNiveles-segundos", "s"),
        ("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", "À battre !"),
        ("PanelNiveles-EnUnIntento", "du premier\ncoup"),

        // Get-more-lives panel
        ("PanelObtenerVidas-LiteralPetardos", "pétards"),
        ("PanelObtenerVidas-BotonMasPetardosGratis-Precio", "GRATUIT"),
        ("PanelObtenerVidas-BotonMasPetardosPropaganda-Precio", "voir une pub"),
        ("PanelObtenerVidas-BotonMasPetardosIntersitialAds-Precio", "Activer les pubs"),
        ("PanelObtenerVidas-LiteralNumPetardosInfinitos", "infinis"),
        ("PanelObtenerVidas-LiteralLabelLocked", "pour en avoir plus"),
        ("PanelObtenerVidas-LiteralLabelLocked-IntersitialAds", "Encore [PetardosFaltan] pétards avec les pubs pop-up"),

        // Error panel
        ("PanelErrorObtenerVidas-Titulo", "UNE ERREUR S’EST PRODUITE"),
        ("PanelErrorObtenerVidas-Texto [NotReady]", "Vérifie ta connexion Internet et réessaie [NotReady]"),
        ("PanelErrorObtenerVidas-Texto [Failed]", "Vérifie ta connexion Internet et réessaie [Failed]"),
        ("PanelErrorObtenerVidas-Texto [Skipped]", "La pub n’a pas été affichée jusqu’au bout"),
        ("PanelErrorObtenerVidas-Titulo [no disponible en BETA]", "PAS ENCORE DISPONIBLE"),
        ("PanelErrorObtenerVidas-Texto [no disponible en BETA]", "Mais tu mérites quand même un cadeau\nrien que pour avoir essayé :\n100 pétards gratuits !"),

        // Pause menu
        ("PanelMenuPause-PrefijoTitulo", "N i v e a u "),
        ("PanelMenuPause-SufijoTitulo", " e n   p a u s e"),
        ("PanelMenuPause-TextoBotonContinuar", "Continuer"),
        ("PanelMenuPause-TextoBotonSeleccionarNivel", "Choisir un niveau"),
        ("PanelMenuPause-TextoBotonObtenerVidas", "Obtenir plus de pétards"),
        ("PanelMenuPause-TextoBotonCompartirTindrel", "Partager Tindrel"),
        ("PanelMenuPause-TextoBotonOpcionesConfiguracion", "Paramètres"),

        // Options panel
        ("PanelOpcionesConfiguracion-Titulo", "Paramètres"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl", "Type de contrôle : "),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Stick", "joystick virtuel"),
        ("PanelOpcionesConfiguracion-TextoBotonTipoControl-Botones", "boutons"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica", "Musique : "),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-On", "activée"),
        ("PanelOpcionesConfiguracion-TextoBotonMusica-Off", "désactivée"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo", "Chrono : "),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-On", "activé"),
        ("PanelOpcionesConfiguracion-TextoBotonMarcadorTiempo-Off", "désactivé"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico", "Mode daltonien : "),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-On", "activé"),
        ("PanelOpcionesConfiguracion-TextoBotonModoDaltonico-Off", "désactivé"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas", "Transitions rapides : "),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-On", "activées"),
        ("PanelOpcionesConfiguracion-TextoBotonTransicionesRapidas-Off", "désactivées"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback", "Vibrations : "),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-On", "activées"),
        ("PanelOpcionesConfiguracion-TextoBotonHapticFeedback-Off", "désactivées"),
        ("PanelOpcionesConfiguracion-TextoBotonIdioma", "Langue : "),
        ("PanelOpcionesConfiguracion-textGDPR", "Confidentialité"),

        // Language and share panels
        ("PanelIdiomas-Titulo", "Langue"),
        ("PanelCompartirTindrel-Titulo", "Partager Tindrel"),
        ("PanelCompartirTindrel-TextoCompartir", TextosComunes.EnlaceTienda),
        ("PanelCompartirTindrel-CabeceraNativeSharing", "Partager avec"),

        // Ending screens
        ("NotTheEnd-TextoBoton", "Allez !"),
        ("ThisIsTheEnd-Congratulations", "Félicitations !"),
        ("ThisIsTheEnd-YouGot", "Toutes les étoiles et tous les diamants obtenus !\nTu as gagné la « Flamme Éternelle »"),
        ("ThisIsTheEnd-Thanks", "Merci d’avoir joué à notre jeu."),
        ("ThisIsTheEnd-AndRemember", "Et souviens-toi : la mèche est allumée."),
        ("ThisIsTheEnd-Run", "Cours."),

        // Act cards: title (letter-spaced) and motto
        ("PanelActo[0,0]-Titulo", "A  C  T  E      U  N"),
        ("PanelActo[0,0]-Texto", "« La mèche est allumée »"),
        ("PanelActo[0,2]-Titulo", "A  C  T  E      D  E  U  X"),
        ("PanelActo[0,2]-Texto", "« Vois le monde d’une autre couleur »"),
        ("PanelActo[1,0]-Titulo", "A  C  T  E      T  R  O  I  S"),
        ("PanelActo[1,0]-Texto", "« Sable brûlant, mèche courte »"),
        ("PanelActo[2,0]-Titulo", "A  C  T  E      Q  U  A  T  R  E"),
        ("PanelActo[2,0]-Texto", "« Même dans le noir, une étincelle trouve son chemin »"),
        ("PanelActo[3,0]-Titulo", "A  C  T  E      C  I  N  Q"),
        ("PanelActo[3,0]-Texto", "« L’Ancien attend dans le froid »"),

        // Story: first level
        ("Nivel0x0Texto-1", "[NombrePetardo] était un pétard heureux."),
        ("Nivel0x0Texto-2 [masculino]", "Sa vie était simple. Facile."),
        ("Nivel0x0Texto-2 [femenino]", "Sa vie était simple. Facile."),
        ("Nivel0x0Texto-3 [masculino]", "Jusqu’au jour où il a compris :"),
        ("Nivel0x0Texto-3 [femenino]", "Jusqu’au jour où elle a compris :"),
        ("Nivel0x0Texto-4", "tôt ou tard,\nleur mèche finirait par s’éteindre."),
        ("Nivel0x0Texto-5 [masculino]", "Et il ne voulait pas ça. Il ne voulait pas exploser."),
        ("Nivel0x0Texto-5 [femenino]", "Et elle ne voulait pas ça. Elle ne voulait pas exploser."),
        ("Nivel0x0Texto-6 [masculino]", "Alors il s’est mis à courir."),
        ("Nivel0x0Texto-6 [femenino]", "Alors elle s’est mise à courir."),
        ("Nivel0x2Texto-1 [masculino]", "Quand [NombrePetardo] était petit, Grand-père lui racontait des histoires d’objets magiques."),
        ("Nivel0x2Texto-1 [femenino]", "Quand [NombrePetardo] était petite, Grand-père lui racontait des histoires d’objets magiques."),
        ("Nivel0x2Texto-2", "Des lentilles de couleur qui changeaient ta façon de voir le monde."),
        ("Nivel0x2Texto-3", "On regardait à travers l’une d’elles et, pouf, certains problèmes disparaissaient, tout simplement !"),
        ("Nivel0x2Texto-4", "Et si ces vieilles histoires étaient vraies, après tout..."),

        // Story: the two sheep
        ("Nivel0x70Texto-1", "« Bêê ! Regardez-moi ça, ça court partout avec la mèche allumée ! »"),
        ("Nivel0x70Texto-2", "« Tu cherches l’Ancien ? Bêê-hé-hé ! L’Ancien, c’est une histoire pour les petites étincelles ! »"),
        ("Nivel0x70Texto-3", "[NombrePetardo] n’écoutait déjà plus. L’Ancien devait bien être quelque part, là-bas."),
        ("Nivel0x70Texto-4", "« Riez tant que vous voulez. Moi, je vais le trouver ! »"),

        // Story: end of the suburbs
        ("Final-0Texto-1", "[NombrePetardo] s’arrêta net. Quelque chose d’énorme et de laineux lui barrait la route."),
        ("Final-0Texto-2", "« BÊÊÊ ! Qui ose traverser mon pré avec la mèche allumée ? »"),
        ("Final-0Texto-3", "« Je suis [NombrePetardo], et je cherche l’Ancien. »"),
        ("Final-0Texto-4", "« L’Ancien ? Personne ne trouve jamais l’Ancien. »"),
        ("Final-0Texto-5", "« La route est longue et brûlante, et ta mèche est courte. »"),
        ("Final-0Texto-6", "« Rentre chez toi, petit pétard. Rentre tant que tu le peux encore ! »"),
        ("Final-1Texto-1 [masculino]", "[NombrePetardo] était épuisé. Il avait traversé tout le désert, dune après dune."),
        ("Final-1Texto-1 [femenino]", "[NombrePetardo] était épuisée. Elle avait traversé tout le désert, dune après dune."),
        ("Final-1Texto-2", "Et toujours aucune trace de l’Ancien. Rien que du sable, du soleil et du silence."),
        ("Final-1Texto-3 [masculino]", "Mais devant cette porte, il sentit naître une petite étincelle d’espoir..."),
        ("Final-1Texto-3 [femenino]", "Mais devant cette porte, elle sentit naître une petite étincelle d’espoir..."),

        // Story: end of the cave
        ("Final-2Texto-1", "Au fond de la grotte, [NombrePetardo] commença à douter."),
        ("Final-2Texto-2 [masculino]", "Et s’il courait après une légende ? Et si les moutons avaient raison ?"),
        ("Final-2Texto-2 [femenino]", "Et si elle courait après une légende ? Et si les moutons avaient raison ?"),
        ("Final-2Texto-3 [masculino]", "Le soleil lui manquait, ses amis aussi, et les rues tranquilles de chez lui..."),
        ("Final-2Texto-3 [femenino]", "Le soleil lui manquait, ses amis aussi, et les rues tranquilles de chez elle..."),
        ("Final-2Texto-4 [masculino]", "Mais il ne pouvait pas rester là. Rester planté dans le noir, ce n’est pas une façon de se consumer."),
        ("Final-2Texto-4 [femenino]", "Mais elle ne pouvait pas rester là. Rester plantée dans le noir, ce n’est pas une façon de se consumer."),
        ("Final-2Texto-5 [masculino]", "Il devait s’en aller, et vite !"),
        ("Final-2Texto-5 [femenino]", "Elle devait s’en aller, et vite !"),
        ("Final-2Texto-6", "Et la seule issue menait encore plus loin dans la grotte..."),

        // Story: end of the north
        ("Final-3Texto-1", "Enfin, [NombrePetardo] se tenait devant une immense et vieille porte couverte de givre."),
        ("Final-3Texto-2", "Derrière, quelque chose de chaud brillait. Quelqu’un attendait."),
        ("Final-3Texto-3 [masculino]", "Il prit une grande inspiration. L’Ancien était là, il en était sûr."),
        ("Final-3Texto-3 [femenino]", "Elle prit une grande inspiration. L’Ancien était là, elle en était sûre."),

        // Story: the Old One
        ("The-EndTexto-1", "« Alors c’est toi, [NombrePetardo]. Je t’attendais, petite étincelle. »"),
        ("The-EndTexto-2 [masculino]", "« Tu as fait un long chemin, mon garçon. Assieds-toi et repose-toi un peu. »"),
        ("The-EndTexto-2 [femenino]", "« Tu as fait un long chemin, ma fille. Assieds-toi et repose-toi un peu. »"),
        ("The-EndTexto-3", "« Oui, je suis l’Ancien. Ma mèche brûle depuis plus longtemps que toutes les autres. »"),
        ("The-EndTexto-4 [masculino]", "[NombrePetardo] posa la question qu’il portait depuis le début du voyage : « Comment arrêter ma mèche ? »"),
        ("The-EndTexto-4 [femenino]", "[NombrePetardo] posa la question qu’elle portait depuis le début du voyage : « Comment arrêter ma mèche ? »"),
        ("The-EndTexto-5 [masculino]", "L’Ancien sourit. « Oh, mon garçon. Personne ne peut arrêter une mèche. »"),
        ("The-EndTexto-5 [femenino]", "L’Ancien sourit. « Oh, ma fille. Personne ne peut arrêter une mèche. »"),
        ("The-EndTexto-6", "« Toutes les mèches se consument, tôt ou tard. La mienne aussi. »"),
        ("The-EndTexto-7", "« Mais une vie ne se mesure pas à la longueur de sa mèche. »"),
        ("The-EndTexto-8", "« Ce sont les amis qu’on rencontre, les lieux qu’on découvre et les étincelles qu’on partage en chemin. »"),
        ("The-EndTexto-9", "« Voilà ce qui fait qu’une vie vaut la peine d’être vécue. »"),
        ("The-EndTexto-10", "« Alors ne gâche pas ta mèche à vouloir la faire durer pour toujours. »"),
        ("The-EndTexto-11", "« Va. Cours, et savoure chaque pas. »"),
        ("The-EndTexto-12 [masculino]", "[NombrePetardo] sourit, fit demi-tour et repartit en courant, plus heureux que jamais, savourant chaque pas de son chemin."),
        ("The-EndTexto-12 [femenino]", "[NombrePetardo] sourit, fit demi-tour et repartit en courant, plus heureuse que jamais, savourant chaque pas de son chemin."),

        // Ending screen when something is still to collect
        ("NotTheEnd-Titulo1", "Ce n’est pas la fin, [NombrePetardo] !"),
        ("NotTheEnd-Titulo2 [masculino]", "Il reste des étoiles et des diamants qui n’attendent que lui."),
        ("NotTheEnd-Titulo2 [femenino]", "Il reste des étoiles et des diamants qui n’attendent qu’elle."),
    ];
}
