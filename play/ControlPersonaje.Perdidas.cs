using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The character's lost attempts and restart: the explosion (burnt-out fuse, deadly volumes, crushers), the
/// fall-out, the reset for the next attempt, and the ending level's stop and walk-off.
/// </summary>
public partial class ControlPersonaje
{
    public const string PreferenciaHapticaExplosion = "idHapticFeedbackExplosionType";
    const string RutaModeloPersonaje = "personaje";
    const string RutaMechaEncendidaPersonaje = ControlMenuEnergia.RutaMechaEncendida;

    public const float SegundosReinicioExplosion = 1.8f;
    public const float SegundosReinicioCaida = 1.3f;

    // ----- the one guard of every outcome -----

    /// <summary>
    /// The attempt already has its outcome: a loss is being restarted, or the level was won (the water, or the
    /// fuse's win when something outside the character reported it). Explosion, fall-out and burn-out all ask this.
    /// </summary>
    internal bool ResultadoIntentoDecidido()
    {
        if (reiniciandoPartida || nivelGanadoEnEsteIntento) return true;
        var energia = MenuEnergiaPerdidas();
        return energia != null && energia.NivelGanadoConEstaMecha();
    }

    ControlMenuEnergia? MenuEnergiaPerdidas() => GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>();

    // ----- explosion -----

    public void ExplotarPersonaje()
    {
        if (ResultadoIntentoDecidido()) return;
        // The restart closes the attempt before any effect, so a loss reported while this one runs is ignored.
        StartRoutine(ProgramarReiniciarPartida(SegundosReinicioExplosion));
        EfectoFinalMechaAlMorir();
        ExplosionPersonaje(true);
    }

    public void FinTiempo() => ExplotarPersonaje();

    internal void FinPorPerdidoEnLaCaida()
    {
        if (ResultadoIntentoDecidido()) return;
        StartRoutine(ProgramarReiniciarPartida(SegundosReinicioCaida));
        ContabilizarPartidaKo();
        StartRoutine(ProgramarDestruirPersonajeParaPoderCrearUnoNuevo(0.8f));
    }

    void ExplosionPersonaje(bool pararFisicas)
    {
        ResolverReferenciasPerdidas();
        ContabilizarPartidaKo();
        if (pararFisicas) PararLasFisicas();
        PararSonidoAndar();

        if (efectoExplosion.Alive())
        {
            efectoExplosion!.Transform.Position = Transform.Position;
            if (manchaPetardoExplotado.Alive()) manchaPetardoExplotado!.SetActive(false);
            if (spriteExplosion.Alive()) spriteExplosion!.SetActive(false);
            efectoExplosion.SetActive(true);
        }
        if (lightEfectoExplosion.Alive())
            lightEfectoExplosion!.TweenIntensity(8, 0.05f).SetEase(Ease.OutBounce).SetLoops(2, LoopType.Yoyo).SetTarget(lightEfectoExplosion);

        var camara = GameObject.Find("/PackCamara")?.GetComponent<ControlCamara>();
        camara?.VibracionCamara(4);
        StartRoutine(ProgramarOcultarPersonaje(0.1f));
    }

    void ContabilizarPartidaKo()
    {
        MenuEnergiaPerdidas()?.ForzarParadaMenuEnergia();
        var gestor = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        if (gestor != null) gestor.ActualizarIntentoFallidoNivelSel();
        else Log.Error("*** ERROR *** ContabilizarPartidaKo sin GestorPartida en '/GestorPartida'");
    }

    void PararLasFisicas()
    {
        var col = GetComponent<Collider>();
        if (col != null) col.Enabled = false;
        if (thisRigidbody.Alive())
        {
            thisRigidbody!.Velocity = Vector3.Zero;
            thisRigidbody.isKinematic = true;
            thisRigidbody.useGravity = false;
        }
    }

    /// <summary>The burning fuse stays in the level where the firecracker burst, and stops sparking.</summary>
    internal void EfectoFinalMechaAlMorir()
    {
        var mecha = Transform.Find(RutaMechaEncendidaPersonaje);
        if (mecha == null) return;
        var nivel = GameObject.Find("/Nivel");
        mecha.SetParent(nivel?.Transform, true);
        var particulas = mecha.GameObject.GetComponent<ParticleSystem>();
        if (particulas != null) particulas.emission.enabled = false;
    }

    internal void OcultarPersonaje()
    {
        var modelo = Transform.Find(RutaModeloPersonaje);
        if (modelo == null) return;
        foreach (var hijo in modelo.Children.ToArray()) hijo.GameObject.SetActive(false);
    }

    /// <summary>
    /// Waits until that many seconds of game time after <paramref name="inicio"/>; steps of a timeline are timed
    /// from its start, so frame rounding does not add up from one step to the next.
    /// </summary>
    internal static IEnumerator EsperarDesde(double inicio, float segundos)
    {
        double fin = inicio + segundos;
        while (Time.GameTimeAsDouble < fin - 1e-6) yield return null;
    }

    IEnumerator ProgramarOcultarPersonaje(float esperaOcultar)
    {
        double inicio = Time.GameTimeAsDouble;
        yield return EsperarDesde(inicio, 0.04f);
        if (spriteExplosion.Alive()) spriteExplosion!.SetActive(true);
        HapticFeedbackExplosion();
        yield return EsperarDesde(inicio, 0.075f);
        if (spriteExplosion.Alive()) spriteExplosion!.SetActive(false);
        yield return EsperarDesde(inicio, esperaOcultar);
        DestruirPersonajeParaPoderCrearUnoNuevo();
        DejarRastroEnElEscenario();
        if (controladorVueloTipo1.Alive()) controladorVueloTipo1!.SetActive(false);
    }

    /// <summary>The player's haptic choice; none at all when the scene has no haptics component.</summary>
    void HapticFeedbackExplosion()
    {
        var haptica = HapticController.instance;
        if (!haptica.Alive()) return;
        int tipo = Prefs.GetInt(PreferenciaHapticaExplosion, haptica!.DefaultIdHapticFeedbackExplosionType);
        if (tipo >= 0 && tipo <= 6) HapticController.PlayHaptics(tipo);
    }

    void DestruirPersonajeParaPoderCrearUnoNuevo()
    {
        OcultarPersonaje();
        var modelo = Transform.Find(RutaModeloPersonaje);
        if (modelo == null) return;
        // Renamed and moved out at once, so the next model can take the name "personaje" in the same frame.
        modelo.GameObject.Name = "explotado";
        modelo.SetParent(Transform.Parent, true);
        Destroy(modelo.GameObject);
    }

    void DejarRastroEnElEscenario()
    {
        if (sombraPetardo.Alive()) sombraPetardo!.SetActive(false);
        if (!manchaPetardoExplotado.Alive()) return;
        manchaPetardoExplotado!.Transform.LocalEulerAngles = new Vector3(90, Rng.Range(0, 360), 0);
        manchaPetardoExplotado.SetActive(true);
    }

    IEnumerator ProgramarDestruirPersonajeParaPoderCrearUnoNuevo(float tiempoDestruir)
    {
        yield return Wait.Seconds(tiempoDestruir);
        EfectoFinalMechaAlMorir();
        DestruirPersonajeParaPoderCrearUnoNuevo();
    }

    // ----- restart -----

    IEnumerator ProgramarReiniciarPartida(float tiempoReinicio)
    {
        if (reiniciandoPartida) yield break;
        controlConseguidoEnElPrimerIntento = false;
        reiniciandoPartida = true;
        var filtros = GameObject.Find("/Menu/FiltrosColor")?.GetComponent<ControlFiltrosColor>();
        if (filtros != null) filtros.permisoAplicarFiltros = false;
        yield return Wait.Seconds(tiempoReinicio);
        ReiniciarPartida();
    }

    void ReiniciarPartida()
    {
        ResolverReferenciasPerdidas();
        if (identidadPetardo.Alive()) identidadPetardo!.GenerarNuevaIdentidadPetardo();
        OcultarPersonaje();
        var gestor = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        if (gestor != null && gestor.HayVidasInfinitas())
        {
            Log.Info("ReiniciarPartida () con HayVidasInfinitas ()");
            var menuFin = GameObject.Find("/Menu/MenuFinPuzzle")?.GetComponent<ControlMenuFinPuzzle>();
            if (menuFin != null) menuFin.IniciarProgramarRepetirNivelActual(false);
            else Log.Error("*** ERROR *** ReiniciarPartida sin ControlMenuFinPuzzle en '/Menu/MenuFinPuzzle'");
        }
        else
        {
            Log.Info("ReiniciarPartida () sin HayVidasInfinitas ()");
            var paneles = GameObject.Find("/Menu/PanelesUI")?.GetComponent<ControlPanelesUI>();
            if (paneles != null) paneles.MostrarVidaPerdidaYReiniciarPartida(efectoExplosion);
            else Log.Error("*** ERROR *** ReiniciarPartida sin ControlPanelesUI en '/Menu/PanelesUI'");
        }
    }

    /// <summary>Back to the start of an attempt; the loader has already put the character at the start position.</summary>
    public void ReiniciarPersonaje()
    {
        ResolverReferenciasPerdidas();
        var col = GetComponent<Collider>();
        if (col != null) col.Enabled = true;
        if (thisRigidbody.Alive())
        {
            var rb = thisRigidbody!;
            rb.isKinematic = false;
            rb.useGravity = true;
            rb.drag = 0.5f;
            rb.angularDrag = 0;
            rb.AngularVelocity = Vector3.Zero;
            rb.Velocity = Vector3.Zero;
        }
        if (efectoSalpicar.Alive()) efectoSalpicar!.SetActive(false);
        if (efectoExplosion.Alive()) efectoExplosion!.SetActive(false);
        if (sombraPetardo.Alive()) sombraPetardo!.SetActive(true);
        RotacionPersonaje(GestorPartida.escenarioSel == 0 && GestorPartida.nivelSel == 0 ? 0 : 90, 0);
        MostrarPersonajeConLaMechaApagada();
        if (animator.Alive())
        {
            FijarAnimacion("Parar");
            PararSonidoAndar();
        }
        controladorVueloTipo1 = null;
        factorFrenadaEnCambioDeSentido = 0;
        movimientoVerticalPorVueloTipo1 = 0;
        bajandoRampa = false;
        reiniciandoPartida = false;
    }

    void MostrarPersonajeConLaMechaApagada()
    {
        var mecha = Transform.Find(RutaMechaEncendidaPersonaje);
        if (mecha != null)
        {
            mecha.GameObject.SetActive(false);
            mecha.GameObject.GetComponent<ParticleSystem>()?.Clear();
        }
        var modelo = Transform.Find(RutaModeloPersonaje);
        if (modelo == null) return;
        foreach (var hijo in modelo.Children.ToArray()) hijo.GameObject.SetActive(true);
    }

    // ----- the ending level -----

    public void PararPersonajeYNoPermitirMover()
    {
        ResolverReferenciasPerdidas();
        permisoMover = false;
        FijarAnimacion("Parar");
        PararSonidoAndar();
    }

    public void GirarYMarcharEnTheEnd()
    {
        ResolverReferenciasPerdidas();
        RotacionPersonaje(180, 0.75f);
        FijarAnimacion("Andar");
        if (sonidoAndar.Alive() && !sonidoAndar!.isPlaying) sonidoAndar.Play();
        StartRoutine(MarcharEnTheEnd());
    }

    public const int EmpujonesMarcha = 20;

    IEnumerator MarcharEnTheEnd()
    {
        double inicio = Time.GameTimeAsDouble;
        yield return EsperarDesde(inicio, 0.1f);
        if (sonidoAndar.Alive())
            sonidoAndar!.TweenVolume(0, 3.5f).SetDelay(1).SetEase(Ease.Linear).SetTarget(sonidoAndar);
        for (int i = 0; i < EmpujonesMarcha; i++)
        {
            if (i > 0) yield return EsperarDesde(inicio, 0.1f * (i + 1));
            var rb = thisRigidbody;
            if (!rb.Alive()) continue;
            if (MathF.Abs(rb!.Velocity.X) <= maxVelocidadHorizontal)
                rb.AddForce(new Vector3(-0.1f * 500, 0, 0), ForceMode.Acceleration);
        }
    }

    /// <summary>
    /// The effect parts, the body and the identity, looked up where the character's own set-up has not
    /// found them yet (a character placed by code, or one reset before its first frame).
    /// </summary>
    void ResolverReferenciasPerdidas()
    {
        if (!thisRigidbody.Alive()) thisRigidbody = GetComponent<Rigidbody>();
        if (!identidadPetardo.Alive()) identidadPetardo = GetComponent<IdentidadPetardo>();
        if (!sombraPetardo.Alive()) sombraPetardo = Transform.Find("BlobShadowProjector")?.GameObject;
        if (!sonidoAndar.Alive()) sonidoAndar = GameObject.Find("/Sonidos/Pasos")?.GetComponent<AudioSource>();
        if (efectoExplosion.Alive())
        {
            var e = efectoExplosion!.Transform;
            if (!lightEfectoExplosion.Alive()) lightEfectoExplosion = e.Find("luz-explota")?.GameObject.GetComponent<Light>();
            if (!spriteExplosion.Alive()) spriteExplosion = e.Find("SpriteExplosion")?.GameObject;
            if (!manchaPetardoExplotado.Alive()) manchaPetardoExplotado = e.Find("ManchaPetardoExplotado")?.GameObject;
        }
    }
}
