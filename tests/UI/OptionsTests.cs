/*
 * Exercises the pause menu's options, language and share panels on the JuegoPaneles fixture by
 * calling their button handlers. AbrirOpciones reaches the options through the pause menu, Pulsar
 * turns an option into its handler, and results are read back from Prefs and KitOpciones, from the
 * labels in DatosOpciones and from the back stack. That stack tracks the navigation: one entry
 * with the pause menu, two with the options, three with the languages. Preferences, language and
 * haptic service are static, and Dispose resets the game statics after each test.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI
{
    /// <summary>Stands in for the colour-blind manager: counts the calls that reach "/GestorColor".</summary>
    public sealed class ControlGestorColor : Component
    {
        public int aplicado;
        public void AplicarModoColorSeleccionado() => aplicado++;
    }

    public class OptionsTests : IDisposable
    {
        readonly JuegoPaneles e = new();
        public void Dispose()
        {
            GameStatics.Reset();
            e.Dispose();
        }

        ControlPanelesUI P => e.P;
        DatosOpciones D => P.datosOpciones;
        BrankelBackHandler Back => e.Back;
        string Cima => e.Cima;

        /// <summary>
        /// The panel is passed as a function, so it is read when the fixture asks for it and not at
        /// this call. The last argument is the name the options panel puts on top of the back
        /// stack.
        /// </summary>
        void AbrirOpciones() =>
            e.AbrirDesdePausa(P.BotonOpcionesConfiguracionPanelMenuPause, () => P.panelOpcionesConfiguracion, "BotonCerrarPanelOpcionesConfiguracion");

        void Pulsar(OpcionConfiguracion o)
        {
            // A value without a case does nothing and reports nothing, so a new option needs its
            // case here, and one in Aplicado if it changes something in the level.
            switch (o)
            {
                case OpcionConfiguracion.TipoControl: P.BotonTipoControlPanelOpcionesConfiguracion(); break;
                case OpcionConfiguracion.Musica: P.BotonMusicaPanelOpcionesConfiguracion(); break;
                case OpcionConfiguracion.MarcadorTiempo: P.BotonMarcadorTiempoPanelOpcionesConfiguracion(); break;
                case OpcionConfiguracion.ModoDaltonico: P.BotonModoDaltonicoPanelOpcionesConfiguracion(); break;
                case OpcionConfiguracion.TransicionesRapidas: P.BotonTransicionesRapidasPanelOpcionesConfiguracion(); break;
                case OpcionConfiguracion.HapticFeedback: P.BotonHapticFeedbackPanelOpcionesConfiguracion(); break;
            }
        }

        GameObject Direccion(string modo) => e.H.Find(ControlPanelesUI.RutaDireccion)!.Transform.Find(modo)!.GameObject;

        /// <summary>Whether what a switch changes in the level agrees with the stored value.</summary>
        bool Aplicado(OpcionConfiguracion o, int valor) => o switch
        {
            OpcionConfiguracion.TipoControl => Direccion("DireccionConGestos").ActiveSelf == (valor == 0) && Direccion("DireccionConBotones").ActiveSelf == (valor == 1),
            OpcionConfiguracion.Musica => e.H.Find("/Sonidos/MusicaGeneral")!.GetComponent<AudioSource>()!.volume < 0.001f == (valor <= 0),
            OpcionConfiguracion.MarcadorTiempo => e.Energia.mostrarMarcadorEnergia == (valor == 1),
            OpcionConfiguracion.TransicionesRapidas => e.Cargador.utilizarMiniPanelNombrePetardo == (valor == 1),
            _ => true,
        };

        [Theory]
        [InlineData(OpcionConfiguracion.TipoControl, 1, 0, "Control type: buttons", "Control type: virtual joystick")]
        [InlineData(OpcionConfiguracion.Musica, 100, 0, "Music: switched on", "Music: switched off")]
        [InlineData(OpcionConfiguracion.MarcadorTiempo, 0, 1, "Timer: switched off", "Timer: switched on")]
        [InlineData(OpcionConfiguracion.ModoDaltonico, 0, 1, "Colorblind mode: switched off", "Colorblind mode: switched on")]
        [InlineData(OpcionConfiguracion.TransicionesRapidas, 0, 1, "Fast transitions: switched off", "Fast transitions: switched on")]
        [InlineData(OpcionConfiguracion.HapticFeedback, 6, -1, "Haptic feedback: switched on", "Haptic feedback: switched off")]
        public void Each_switch_flips_its_preference_relabels_itself_and_applies_at_once(OpcionConfiguracion o, int antes, int despues, string etiquetaAntes, string etiquetaDespues)
        {
            // Music has to be playing first, or its volume would say nothing about the switch.
            e.H.Find("/Sonidos/MusicaGeneral")!.GetComponent<ControlMusicaGeneral>()!.PlayMusicaJuego();
            AbrirOpciones();
            Assert.Equal(antes, KitOpciones.Valor(o));
            Assert.Equal(etiquetaAntes, D.Texto(o)!.text);
            Pulsar(o);
            e.H.Step(40);
            // 12345 is a default that no row expects, so a key that was never stored fails here
            // instead of passing for a value.
            Assert.Equal(despues, Prefs.GetInt(KitOpciones.Clave(o), 12345));
            Assert.Equal(etiquetaDespues, D.Texto(o)!.text);
            // Colour-blind mode and haptics fall to Aplicado's default arm, which is true, so for
            // those two the preference and the label are the whole check. Music compares silence,
            // a volume under 0.001, with a stored value of 0 or less.
            Assert.True(Aplicado(o, despues));
            Pulsar(o);
            e.H.Step(40);
            Assert.Equal(antes, Prefs.GetInt(KitOpciones.Clave(o), 12345));
            Assert.Equal(etiquetaAntes, D.Texto(o)!.text);
            Assert.True(Aplicado(o, antes));
            Assert.Equal(2, Back.Count);
        }

        [Theory]
        [InlineData(OpcionConfiguracion.Musica, 50, "Music: switched on", 0, 100)]
        [InlineData(OpcionConfiguracion.HapticFeedback, 3, "Haptic feedback: switched on", -1, 6)]
        [InlineData(OpcionConfiguracion.TipoControl, 7, "Control type: virtual joystick", 1, 0)]
        public void A_value_set_elsewhere_shows_by_its_side_and_presses_write_only_the_two_values(OpcionConfiguracion o, int guardado, string etiqueta, int primera, int segunda)
        {
            // Music at 50 reads as on, so the first press writes 0 and the next 100; the 50 does
            // not come back. Control type 7 reads as the joystick, the side of 0, so the presses
            // write 1 and then 0.
            Prefs.SetInt(KitOpciones.Clave(o), guardado);
            Assert.Equal(etiqueta, KitOpciones.Etiqueta(o));
            Assert.Equal(primera, KitOpciones.Pulsar(o));
            Assert.Equal(segunda, KitOpciones.Pulsar(o));
        }

        [Fact]
        public void Colour_blind_mode_reaches_the_colour_manager_only_where_there_is_one()
        {
            AbrirOpciones();
            P.BotonModoDaltonicoPanelOpcionesConfiguracion(); // no "/GestorColor": nothing to tell, nothing logged
            Assert.DoesNotContain(e.H.Log.Errors, l => l.Contains("GestorColor"));
            var gestor = new GameObject("GestorColor").AddComponent<ControlGestorColor>();
            // The first press took the preference from 0 to 1 with no manager to hear it. This one
            // takes it back to 0 and is the one counted.
            P.BotonModoDaltonicoPanelOpcionesConfiguracion();
            Assert.Equal(1, gestor.aplicado);
            Assert.Equal(0, Prefs.GetInt("mostrarModoDaltonico"));
        }

        sealed class HapticaFalsa : IHapticService
        {
            /// <summary>
            /// The one answer the test needs; the other two members do nothing.
            /// </summary>
            public bool IsSupported() => true;
            public void SetEnabled(bool enabled) { }
            public void Play(HapticKind kind) { }
        }

        [Fact]
        public void The_haptic_switch_is_offered_only_with_a_haptic_device()
        {
            AbrirOpciones();
            Assert.False(D.panelOpcionesConfiguracion_botonHapticFeedback!.ActiveSelf);
            // The order counts: the service is put in, support is looked up again, and then the
            // panel is refreshed, because it was already open with the button hidden.
            HapticController.Service = new HapticaFalsa();
            HapticController.InitializeHapticSupport();
            P.ActualizarDatosPanelOpcionesConfiguracion();
            Assert.True(D.panelOpcionesConfiguracion_botonHapticFeedback.ActiveSelf);
        }

        [Fact]
        public void Options_survive_a_restart_of_the_preference_store()
        {
            string ruta = Path.Combine(e.H.DataFolder, "prefs-opciones.txt");
            Directory.CreateDirectory(e.H.DataFolder);
            Prefs.Open(ruta);
            AbrirOpciones();
            var todas = Enum.GetValues<OpcionConfiguracion>();
            // The presses happen while the dictionary is built: ToDictionary runs at once, so each
            // option is pressed once and its new value and label are kept for the comparison.
            var pulsadas = todas.ToDictionary(o => o, o =>
            {
                Pulsar(o);
                return (valor: KitOpciones.Valor(o), etiqueta: KitOpciones.Etiqueta(o));
            });
            Prefs.Save();
            // Leaving the file for the memory store plays the part of the restart. Music reads 100
            // there although the press had left 0, which proves that the values read later come
            // from the file.
            Prefs.UseMemory();
            Assert.Equal(100, KitOpciones.Valor(OpcionConfiguracion.Musica));
            Prefs.Open(ruta);
            foreach (var o in todas)
            {
                Assert.Equal(pulsadas[o].valor, KitOpciones.Valor(o));
                Assert.Equal(pulsadas[o].etiqueta, KitOpciones.Etiqueta(o));
            }
            // Each value is one press away from its default: 1 to 0, 100 to 0, three times 0 to 1,
            // and 6 to -1. Without this check, presses that did nothing would still match
            // themselves.
            Assert.Equal((0, 0, 1, 1, 1, -1), (KitOpciones.Valor(OpcionConfiguracion.TipoControl), KitOpciones.Valor(OpcionConfiguracion.Musica),
                KitOpciones.Valor(OpcionConfiguracion.MarcadorTiempo), KitOpciones.Valor(OpcionConfiguracion.ModoDaltonico),
                KitOpciones.Valor(OpcionConfiguracion.TransicionesRapidas), KitOpciones.Valor(OpcionConfiguracion.HapticFeedback)));
            Prefs.UseMemory();
        }

        [Fact]
        public void Close_goes_back_to_the_pause_menu_and_an_unknown_origin_still_closes()
        {
            AbrirOpciones();
            P.BotonCerrarPanelOpcionesConfiguracion();
            // No frame has passed since the first press, so this one must be ignored; if it popped
            // too, the pause menu's own entry would go and the count would be 0.
            P.BotonCerrarPanelOpcionesConfiguracion();
            e.H.Step(60);
            Assert.False(P.panelOpcionesConfiguracion!.ActiveSelf);
            Assert.True(P.panelMenuPause!.ActiveSelf);
            Assert.Equal(1, Back.Count);
            Assert.Equal("BotonContinuarPanelMenuPause", Cima);

            P.BotonOpcionesConfiguracionPanelMenuPause();
            e.H.Step(60);
            // Overwritten once the panel is open, so the close handler meets an origin it does not
            // know. It logs the error but still hides the panel, brings the stack back to one
            // entry and leaves the back key enabled.
            P.panelOpcionesConfiguracion_OrigenMostrarPanel = "";
            P.BotonCerrarPanelOpcionesConfiguracion();
            Assert.True(e.H.Log.Contains("*** ERROR **** BotonCerrarPanelOpcionesConfiguracion () desde origen no contemplado []"));
            e.H.Step(60);
            Assert.False(P.panelOpcionesConfiguracion.ActiveSelf);
            Assert.True(Back.backEnabled);
            Assert.Equal(1, Back.Count);
        }

        /// <summary>
        /// The text's own ActiveSelf is tested, not its panel's, so texts of a hidden panel can
        /// count too. Names under a MarcarIdiomaSeleccionado button are left out because each stays
        /// in its own language whatever is chosen; a text without a parent is kept.
        /// </summary>
        static IEnumerable<string> TextosVisibles(ControlPanelesUI p) =>
            new[] { p.panelMenuPause!, p.panelOpcionesConfiguracion!, p.panelIdiomas! }
                .SelectMany(panel => panel.GetComponentsInChildren<Text>(true))
                .Where(t => t.GameObject.ActiveSelf && t.text.Length > 0 && t.GameObject.Transform.Parent?.GetComponent<MarcarIdiomaSeleccionado>() == null)
                .Select(t => t.text);

        [Fact]
        public void Language_panel_names_each_language_in_its_own_script_and_a_choice_switches_every_text_at_once()
        {
            AbrirOpciones();
            P.BotonIdiomaPanelOpcionesConfiguracion();
            e.H.Step(60);
            Assert.True(P.panelIdiomas!.ActiveSelf);
            Assert.Equal(3, Back.Count);
            Assert.Equal("BotonCerrarPanelIdiomas", Cima);
            var botones = P.panelIdiomas.GetComponentsInChildren<MarcarIdiomaSeleccionado>(true);
            Assert.Equal(13, botones.Length);
            foreach (var s in SeccionesIdioma.Todas)
                Assert.Contains(botones, b => b.Name == s.Id && b.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.text == s.NombreIdioma);

            P.AnimacionPanelEntra(P.panelFinNivel, 0, 1); // the results' level label follows too
            // ToList takes the texts now. Left as a lazy query, it would run after the click and
            // compare German with German.
            var ingles = TextosVisibles(P).ToList();
            var aleman = botones.Single(b => b.Name == "German").GameObject.GetComponent<Button>()!;
            aleman.Click();
            // No frame is stepped between the click and these checks, so the labels must change
            // within the click itself.
            Assert.Equal("German", Idioma.IdiomaActual());
            Assert.Equal("German", Prefs.GetString(Idioma.PrefIdiomaSeleccionado));
            Assert.Equal(ControlPanelesUI.TituloMenuPause(), P.panelMenuPause_titulo!.text);
            Assert.Equal(Idioma.Texto("PanelMenuPause-TextoBotonContinuar", false), P.panelMenuPause_textoBotonContinuar!.text);
            Assert.Equal(KitOpciones.Etiqueta(OpcionConfiguracion.Musica), D.Texto(OpcionConfiguracion.Musica)!.text);
            Assert.EndsWith("Deutsch", D.panelOpcionesConfiguracion_textoBotonIdioma!.text);
            Assert.Equal(Idioma.Texto("PanelIdiomas-Titulo", false), D.panelIdiomas_titulo!.text);
            Assert.Contains("1-2", P.panelFinNivel_literalNivel!.text);
            var deutsch = TextosVisibles(P).ToList();
            // Equal counts show that no text went blank or missing. A text found in both languages
            // is accepted when it holds no letter, such as a plain number.
            Assert.Equal(ingles.Count, deutsch.Count);
            Assert.DoesNotContain(ingles.Intersect(deutsch), t => t.Any(char.IsLetter));
            Assert.True(P.panelIdiomas.ActiveSelf);
            e.H.Step(30);
            Assert.True(botones.Single(b => b.Name == "German").seleccionado);
            Assert.False(botones.Single(b => b.Name == "English").seleccionado);

            // The panels unwind one at a time, from 3 entries to 2 to 1. Resuming the game keeps
            // the count at 1, but the entry is now the one that opens the pause menu, and time
            // runs at normal speed.
            P.BotonCerrarPanelIdiomas();
            e.H.Step(60);
            Assert.True(P.panelOpcionesConfiguracion!.ActiveSelf);
            Assert.Equal(2, Back.Count);
            Assert.Equal("BotonCerrarPanelOpcionesConfiguracion", Cima);
            P.BotonCerrarPanelOpcionesConfiguracion();
            e.H.Step(60);
            Assert.Equal(1, Back.Count);
            P.BotonContinuarPanelMenuPause();
            e.H.Step(70);
            Assert.Equal(1, Back.Count);
            Assert.Equal("MostrarPanelMenuPause", Cima);
            Assert.Equal(1f, Time.TimeScale);
        }

        [Fact]
        public void Share_card_its_buttons_pop_nothing_they_did_not_push()
        {
            P.MostrarPanelMenuPause();
            e.H.Step(60);
            // The card comes in by its animation alone and pushes nothing, so the top entry is
            // still the pause menu's and the button must not pop it. The second press, with no
            // frame in between, must not reach the log.
            P.AnimacionPanelEntra(P.panelCompartirTindrel, 0, 1);
            e.H.Step(60);
            P.BotonTwitterPanelCompartirTindrel();
            P.BotonTwitterPanelCompartirTindrel();
            Assert.Equal(1, e.H.Log.Count("BotonTwitterPanelCompartirTindrel ()"));
            Assert.Equal(1, Back.Count);
            Assert.Equal("BotonContinuarPanelMenuPause", Cima);
            e.H.Step(60);
            Assert.False(P.panelCompartirTindrel!.ActiveSelf);
        }
    }
}
