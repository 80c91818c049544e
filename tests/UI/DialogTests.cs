/*
 * Tests the question dialog inside a running level: which texts each key selects, its enter and
 * exit timing, and what cancel, back and accept do. DialogTests covers texts, closing and the case
 * without a video, while DialogExtraTimeTests covers the longer fuse. A question is opened by key,
 * the harness is stepped past the enter animation, and an answer is given through a button or the
 * back stack. Waits started with Esperar give the frame in which the caller may go on. The back
 * key is shared state here: opening turns it off, and the end of an animation turns it on again.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

public class DialogTests : IDisposable
{
    readonly JuegoPaneles e = new();
    public void Dispose() => e.Dispose();

    ControlPanelesUI P => e.P;

    [Fact]
    public void Unknown_key_ends_the_wait_in_the_same_frame_and_shows_nothing()
    {
        // The flags are first set to the values a refusal must change or keep: the exit flag is
        // false so that only the refused call can end the wait, and the back key is on so that a
        // wrong switch-off would show.
        int pila = e.Back.Count;
        e.Back.backEnabled = true;
        P.iniciarSalirPanelPregunta = false;
        P.MostrarPanelPregunta("PreguntaInventada", 1.5f);
        var fin = e.Esperar(P.EsperarInicioAnimacionSalirPanelPregunta());

        Assert.Equal(Time.FrameCount, fin());
        Assert.True(e.H.Log.Contains("*** ERROR *** pregunta='PreguntaInventada' no contemplada en MostrarPanelPregunta()"));
        // No question stays selected, no back entry is left behind and the panel remains hidden a
        // second later.
        Assert.Equal("", P.panelPregunta_preguntaSeleccionada);
        Assert.Equal(pila, e.Back.Count);
        Assert.True(e.Back.backEnabled);
        e.H.Step(60);
        Assert.False(P.panelPregunta!.ActiveSelf);
    }

    /// <summary>
    /// Columns: question key, infinite lives, text key of the question, text key of the accept
    /// button (empty for a blank label), whether the video icon shows, and the number that replaces
    /// [numPetardos]. Of these keys only the extra-time one differs by infinite lives; the others
    /// are listed twice to prove that the option leaves them alone.
    /// </summary>
    public static TheoryData<string, bool, string, string, bool, string?> Claves => new()
    {
        { "TiempoExtraNivelDificil", false, "PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Freemium", "", true, null },
        { "TiempoExtraNivelDificil", true, "PanelPregunta-TextoPregunta-TiempoExtraNivelDificil-Premium", "PanelPregunta-TextoBotonAceptar-TiempoExtraNivelDificil-Premium", false, null },
        { "ConfirmarPermisoNotificaciones", false, "PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", false, null },
        { "ConfirmarPermisoNotificaciones", true, "PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", "PanelPregunta-TextoBotonAceptar-ConfirmarPermisoNotificaciones", false, null },
        { "ConfirmarIntersitialAds", false, "PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", false, "50" },
        { "ConfirmarIntersitialAds", true, "PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", "PanelPregunta-TextoBotonAceptar-ConfirmarIntersitialAds", false, "50" },
        { "ConfirmarVideoObtenerPetardos", false, "PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "", true, "10" },
        { "ConfirmarVideoObtenerPetardos", true, "PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", "", true, "10" },
    };

    [Theory]
    [MemberData(nameof(Claves))]
    public void Key_by_infinite_lives_chooses_texts_and_video_icon(string clave, bool infinitas, string clavePregunta, string claveAceptar,
        bool video, string? numero)
    {
        e.Gestor.ActualizarOpcionVidasInfinitas(infinitas);
        int pila = e.Back.Count;
        P.MostrarPanelPregunta(clave, 2);

        string esperada = Idioma.Texto(clavePregunta, false);
        // A missing text would make the comparison below pass with both sides empty.
        Assert.NotEqual("", esperada);
        if (numero != null)
        {
            // Replace does nothing when the placeholder is absent, so its presence is checked
            // first; otherwise a text that lost it would go unnoticed.
            Assert.Contains("[numPetardos]", esperada);
            esperada = esperada.Replace("[numPetardos]", numero);
        }
        Assert.Equal(esperada, P.panelPregunta_TextoPregunta!.text);
        Assert.Equal(claveAceptar == "" ? "" : Idioma.Texto(claveAceptar, false), P.panelPregunta_TextoBotonAceptar!.text);
        Assert.Equal(Idioma.Texto("PanelPregunta-TextoPregunta-TextoBotonCancelar", false), P.panelPregunta_TextoBotonCancelar!.text);
        Assert.Equal(video, P.panelPregunta_VideoAdImage!.ActiveSelf);
        Assert.Equal(clave, P.panelPregunta_preguntaSeleccionada);
        // State right after opening: one close action is stacked, the back key is off until the
        // enter animation ends, and the exit flag is down so that a wait will hold.
        Assert.Equal(pila + 1, e.Back.Count);
        Assert.False(e.Back.backEnabled);
        Assert.False(P.iniciarSalirPanelPregunta);
        Assert.Equal("PanelPregunta", e.Pila[^1]);
    }

    /// <summary>
    /// With a duration of 1.5 the dialog is fully opaque by frame 32, while the backdrop is still
    /// below 0.7 and gets there by frame 41.
    /// </summary>
    [Fact]
    public void Opened_by_the_loader_backdrop_reaches_its_alpha_and_the_dialog_its_full_size()
    {
        P.MostrarPanelPregunta("TiempoExtraNivelDificil", 1.5f);
        var fondo = P.panelFondoPanelPregunta!;
        Assert.True(fondo.ActiveSelf);
        e.H.Step(32); // 0.533 s: the enter animation is over, the backdrop not yet
        Assert.Equal(1f, JuegoPaneles.Alpha(P.panelPregunta!), 3);
        Assert.True(JuegoPaneles.Alpha(fondo) < 0.7f);
        e.H.Step(9);  // 0.683 s
        Assert.Equal(0.7f, JuegoPaneles.Alpha(fondo), 3);
        Assert.True(e.Back.backEnabled); // the enter turned it on
    }

    [Fact]
    public void Extra_time_cancel_and_back_key_count_a_rejection_and_close_at_speed_two()
    {
        // Both ways of cancelling run on the same scene, so the second pass also shows that the
        // first left the dialog ready to be opened again.
        foreach (bool porTeclaAtras in new[] { false, true })
        {
            int rechazos = e.Cargador.rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil;
            int pila = e.Back.Count;
            P.MostrarPanelPregunta("TiempoExtraNivelDificil", 1.5f);
            e.H.Step(40);
            var fin = e.Esperar(P.EsperarInicioAnimacionSalirPanelPregunta());
            // Runs the close action on top of the stack, as the back key would; it must have the
            // same effect as the cancel button.
            if (porTeclaAtras) e.Back.PeekBackStack()!();
            else P.BotonCancelarPanelPregunta();
            int frame = Time.FrameCount;
            // The rejection, the removed back entry and the disabled back key take effect within
            // the call, before any frame runs.
            Assert.Equal(rechazos + 1, e.Cargador.rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil);
            Assert.Equal(pila, e.Back.Count);
            Assert.False(e.Back.backEnabled);
            e.H.Step(1);
            Assert.Equal(frame + 1, fin()); // no extra wait: the next frame goes on
            Assert.Equal("", P.panelPregunta_preguntaSeleccionada);
            e.H.Step(14);               // 0.25 s: the dialog is gone
            Assert.False(P.panelPregunta!.ActiveSelf);
            e.H.Step(60);
            Assert.False(P.panelFondoPanelPregunta!.ActiveSelf);
            // Nothing follows the dialog: the back key is on again for the level.
            Assert.True(e.Back.backEnabled);

            // A second answer of the same dialog (a stale binding) must not pop someone else's back action.
            P.BotonCancelarPanelPregunta();
            Assert.Equal(pila, e.Back.Count);
            Assert.Equal(rechazos + 1, e.Cargador.rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil);
        }
    }

    /// <summary>
    /// Without a video to show, accepting logs the failure and blocks input, and the wait lasts
    /// about half a second instead of one frame: still -1 after 29 frames, ended at 30 or 31. The
    /// fuse keeps its length.
    /// </summary>
    [Fact]
    public void Extra_time_accept_without_video_logs_not_ready_and_ends_the_wait_half_a_second_later()
    {
        float mecha = e.Energia.segundosDuraMecha;
        P.MostrarPanelPregunta("TiempoExtraNivelDificil", 1.5f);
        e.H.Step(40);
        var fin = e.Esperar(P.EsperarInicioAnimacionSalirPanelPregunta());
        P.BotonAceptarPanelPregunta();
        int frame = Time.FrameCount;
        Assert.True(e.H.Log.Contains("[not ready] => The ad failed to be shown. [no se ha podido conectar para ver el anuncio]"));
        Assert.True(e.Bloqueo);
        e.H.Step(29);
        Assert.Equal(-1, fin());
        e.H.Step(2);
        Assert.InRange(fin() - frame, 30, 31);
        Assert.Equal(mecha, e.Energia.segundosDuraMecha);
        Assert.False(e.Bloqueo); // the shrink-fade lowered it
        // The slots the dialog filled are empty again: no late answer can reach it.
        Assert.Null(BrankelAdHandler.onShown);
        Assert.Null(BrankelAdHandler.onWatched);
        e.H.Step(40);
        Assert.True(e.Back.backEnabled);
    }

    /// <summary>
    /// A closing dialog may turn the back key on only when no other panel is coming in. Counted
    /// from the cancel, the second panel starts at frame 3, the check at frame 39 (0.65 s) finds
    /// the key still off, and at frame 51 (0.85 s) the second panel's own enter has turned it on.
    /// </summary>
    [Fact]
    public void Back_key_is_left_to_a_panel_that_follows_the_dialog()
    {
        P.MostrarPanelPregunta("ConfirmarIntersitialAds", 2);
        e.H.Step(40);
        P.BotonCancelarPanelPregunta();
        e.H.Step(3);
        P.AnimacionPanelEntra(P.panelVidas, 0.5f, 1); // the next panel, as a follow-up would open it
        e.H.Step(36); // 0.65 s: the dialog's close is over, the panel still entering
        Assert.False(e.Back.backEnabled);
        e.H.Step(12); // 0.85 s: the panel's enter turned it on
        Assert.True(e.Back.backEnabled);
    }
}

public class DialogExtraTimeTests : IDisposable
{
    /// <summary>
    /// Infinite lives are switched on before the level finishes loading, so the accept below needs
    /// no video.
    /// </summary>
    readonly JuegoPaneles e = new(vidasInfinitas: true);
    public void Dispose() => e.Dispose();

    [Fact]
    public void Accept_with_infinite_lives_doubles_the_fuse_before_the_dialog_leaves()
    {
        float mecha = e.Energia.segundosDuraMecha;
        // With a fuse of zero the doubled value would be equal too and the test would prove
        // nothing.
        Assert.True(mecha > 0);
        e.P.MostrarPanelPregunta("TiempoExtraNivelDificil", 1.5f);
        e.H.Step(40);
        int rechazos = e.Cargador.rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil;
        e.P.BotonAceptarPanelPregunta();
        // The fuse doubles inside the accept call, before a frame passes. The time gauge's
        // maximum, when there is a gauge, must follow it, or it would show a partly burnt fuse.
        Assert.Equal(2 * mecha, e.Energia.segundosDuraMecha);
        if (e.Energia.indicadorTiempo.Alive()) Assert.Equal(2 * mecha, e.Energia.indicadorTiempo!.maxValue); // an unburnt, longer fuse
        Assert.True(e.P.iniciarSalirPanelPregunta);
        // Accepting does not add to the rejections in a row.
        Assert.Equal(rechazos, e.Cargador.rechazosAcumuladosInARowAlOfrecerTiempoExtraNivelDificil);
    }

    /// <summary>
    /// Ad service that has a video ready but only counts the request and returns true. No answer
    /// comes by itself, so the test raises the opened, reward and closed events when it chooses.
    /// </summary>
    sealed class VideoDisponible : IAdService
    {
        public int pedidos;
        public bool IsVideoAdAvailable() => true;
        public bool IsInterstitialAdAvailable() => false;
        public bool ShowVideoAd() { pedidos++; return true; }
        public void ShowInterstitialAd() { }
        public void Test() { }
    }

    /// <summary>
    /// The reward doubles the fuse only while the energy menu is inactive. In both cases the
    /// callback slots must be empty afterwards, so that a later ad cannot reach this dialog.
    /// </summary>
    [Theory]
    [InlineData(false, true)]  // the reward arrives during the level start: slower fuse
    [InlineData(true, false)]  // a late reward while the fuse already burns: ignored
    public void VideoReward_DoublesTheFuseOnlyBeforeItBurns_AndFreesTheSlots(bool mechaEncendida, bool doblada)
    {
        // Infinite lives would grant the time without an ad, so they are turned off to send the
        // accept through the video.
        e.Gestor.ActualizarOpcionVidasInfinitas(false);
        var servicio = new VideoDisponible();
        BrankelAdHandler.Service = servicio;
        // The handler component is added and given one frame before the dialog asks for a video.
        new GameObject("Anuncios").AddComponent<BrankelAdHandler>();
        e.H.Step();
        float mecha = e.Energia.segundosDuraMecha;
        e.P.MostrarPanelPregunta("TiempoExtraNivelDificil", 1.5f);
        e.H.Step(40);
        e.P.BotonAceptarPanelPregunta();
        e.H.Step(90); // the close is over; the video answer is still awaited
        Assert.Equal(1, servicio.pedidos);
        // The slot outlives the closed dialog, since the answer may come long after it.
        Assert.NotNull(BrankelAdHandler.onWatched);
        BrankelAdHandler.OnRewardedVideoOpened();
        // Set between opening and reward, which is the moment that decides: the state when the
        // reward arrives counts, not the one when the video was requested.
        e.Energia.menuEnergiaActivo = mechaEncendida;
        BrankelAdHandler.OnRewardGranted();
        BrankelAdHandler.OnRewardedVideoClosed();
        Assert.Equal(doblada ? 2 * mecha : mecha, e.Energia.segundosDuraMecha);
        Assert.Null(BrankelAdHandler.onWatched);
        Assert.Null(BrankelAdHandler.onShown);
    }
}
