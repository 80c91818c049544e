using System.Collections;
using System.Globalization;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The level's fuse on "/Menu/MenuEnergia": prepared by the loader, lit at the first input, counted down in
/// tenths of a second on scaled game time. Drives the fuse on the model (animation, flame, smoke), the time
/// bar with its medal markers and stars, the time text and the countdown of the last three seconds; burns
/// the character out or, on a win, records the time floored to a tenth. In the Pinyata mode it is a 999 s clock.
/// </summary>
public class ControlMenuEnergia : Component
{
    public enum TipoMarcadorEnergia { CuentaAtras = 0, TiempoTranscurrido = 1 }

    public const string RutaMechaEncendida = "personaje/Armature/espalda0/espalda1/cabeza/mecha1/mecha2/mecha3/mecha5/mecha-encendida";
    public const string RutaHumillo = "personaje/Armature/espalda0/espalda1/cabeza/mecha1/humillo";
    public const string EstadoConsumoMecha = "Consumo mecha";
    public const string PreferenciaMostrarMarcador = "mostrarMarcadorEnergia";

    // ----- scene values -----
    public GameObject? cuentaAtras;
    public GameObject? efectoVisualCuentaAtras;
    public GameObject? panelIndicadorTiempo;
    public Slider? indicadorTiempo;
    public int anchoMarcadoresMedallas = 180;
    public Transform? marcadorMedallaHonor;
    public Transform? marcadorMedallaPlata;
    public Transform? marcadorMedallaBronce;
    public GameObject? estrellaMedallaHonor;
    public GameObject? estrellaMedallaPlata;
    public GameObject? estrellaMedallaBronce;
    public Text? textoTiempoMarcador;
    public TipoMarcadorEnergia tipoMarcadorEnergia = TipoMarcadorEnergia.TiempoTranscurrido;
    public int incrementoTiempoParaPruebas;

    // ----- state (read by the loader, the panels and the level extras) -----
    public int nivelEnergia = 10;
    public float segundosDuraUnNivelEnergia = 0.1f;
    public bool mostrarMarcadorEnergia = true;
    internal Transform? personaje;
    internal Animator? animatorPersonaje;
    internal int indiceLayerMecha;
    public float segundosDuraMecha;
    public float segundosTranscurridos;
    public float minimoSegundosObtenerMedallaHonor;
    public float minimoSegundosObtenerMedallaPlata;
    public float minimoSegundosObtenerMedallaBronce;
    public bool menuEnergiaActivo;
    internal float inicioDescensoEnergia;
    internal GameObject? mechaEncendida;
    internal EmissionModule? emisionMechaEncendida;
    internal GameObject? humillo;
    internal bool modificadoAspectoMechaConTiempoExtraNivelDificil;
    internal MinMaxCurve startSizeMainAntesAspectoMechaConTiempoExtraNivelDificil;
    internal MinMaxGradient startColorMainAntesAspectoMechaConTiempoExtraNivelDificil;
    internal MinMaxCurve gravityModifierMainAntesAspectoMechaConTiempoExtraNivelDificil;
    internal float simulationSpeedMainAntesAspectoMechaConTiempoExtraNivelDificil;
    public int numMuertesPorTiempoParaTramoNivelDificil;

    /// <summary>The energy of the last set-up, so a later one while burning only adds the difference.</summary>
    int nivelEnergiaPreparado;
    /// <summary>The lit fuse already ended in a win; cleared when it is prepared or lit again.</summary>
    bool nivelGanadoConEstaMecha;
    /// <summary>An ending without water stopped the fuse: no first input lights it again until the next set-up.</summary>
    bool estadoNivelFinal;
    Routine? parpadeoFinal;
    bool avisoSinAnimator;

    bool ModoPinyata => GestorPartida.tipoJuegoSel == 1;

    // ----- creation -----

    public override void Awake()
    {
        personaje = GameObject.Find("/Personaje")?.Transform;
        EvaluarSiSeMuestraElMarcadorDeEnergia();
    }

    Transform? Personaje()
    {
        if (!personaje.Alive()) personaje = GameObject.Find("/Personaje")?.Transform;
        return personaje;
    }

    public void EvaluarSiSeMuestraElMarcadorDeEnergia()
    {
        mostrarMarcadorEnergia = Prefs.GetInt(PreferenciaMostrarMarcador, 0) == 1;
        if (mostrarMarcadorEnergia)
        {
            Mostrar(panelIndicadorTiempo, true);
            Mostrar(efectoVisualCuentaAtras, false);
            if (ModoPinyata)
            {
                Mostrar(indicadorTiempo?.GameObject, false);
                Mostrar(marcadorMedallaHonor?.GameObject, false);
                Mostrar(marcadorMedallaPlata?.GameObject, false);
                Mostrar(marcadorMedallaBronce?.GameObject, false);
            }
        }
        else
        {
            Mostrar(panelIndicadorTiempo, false);
            Mostrar(efectoVisualCuentaAtras, !ModoPinyata);
        }
    }

    public void ConectarConAspectoPersonaje(Transform nuevoPersonaje)
    {
        animatorPersonaje = nuevoPersonaje.Alive() ? nuevoPersonaje.GameObject.GetComponentInChildren<Animator>(true) : null;
        indiceLayerMecha = animatorPersonaje != null ? Math.Max(0, animatorPersonaje.GetLayerIndex("Mecha")) : 0;
        avisoSinAnimator = false;
    }

    // ----- set-up and lighting -----

    public void ActualizarValoresMenuEnergiaDelNivel(int nivelEnergiaInicial, float segundosObtenerMedallaHonor,
        float segundosObtenerMedallaPlata, float segundosObtenerMedallaBronce)
    {
        if (ModoPinyata) nivelEnergiaInicial = 9990;
        Log.Info("ActualizarValoresMenuEnergiaDelNivel=> IniciarMenuEnergia (nivelEnergiaInicial=" + nivelEnergiaInicial +
                 ", segundosObtenerMedallaHonor=" + N(segundosObtenerMedallaHonor) +
                 ", segundosObtenerMedallaPlata=" + N(segundosObtenerMedallaPlata) +
                 ", segundosObtenerMedallaBronce=" + N(segundosObtenerMedallaBronce) + ")");
        int energia = nivelEnergiaInicial;
        if (incrementoTiempoParaPruebas != 0)
        {
            Log.Error("*** ATENCION *** se esta utilizando incrementoTiempoParaPruebas=" + incrementoTiempoParaPruebas +
                      " (esto solo es correcto si se estan realizando pruebas especificas en el editor)");
            energia += incrementoTiempoParaPruebas;
        }
        minimoSegundosObtenerMedallaHonor = segundosObtenerMedallaHonor;
        minimoSegundosObtenerMedallaPlata = segundosObtenerMedallaPlata;
        minimoSegundosObtenerMedallaBronce = segundosObtenerMedallaBronce;

        if (menuEnergiaActivo && CargandoNivel())
        {
            // A level brought in while the fuse still burns starts over: unlit until the next first input.
            Log.Error("*** ERROR *** IniciarMenuEnergia con menuEnergiaActivo=True");
            ForzarParadaMenuEnergia();
        }
        if (menuEnergiaActivo)
        {
            // Energy that arrives while the fuse burns (a pickup, the extra diamond) lengthens it: the count,
            // the elapsed time and any time already added stay, or the level would lose its limit.
            int diferencia = energia - nivelEnergiaPreparado;
            Log.Warning("*** AVISO *** ActualizarValoresMenuEnergiaDelNivel con menuEnergiaActivo=True: se suman " + diferencia +
                        " niveles de energia a la mecha encendida");
            nivelEnergiaPreparado = energia;
            segundosDuraMecha += segundosDuraUnNivelEnergia * diferencia;
            if (diferencia > 0) Mostrar(cuentaAtras, false);
            nivelEnergia = (int)MathF.Ceiling((segundosDuraMecha - segundosTranscurridos) / segundosDuraUnNivelEnergia);
            RestaurarMecha();
            MostrarNivelEnergiaActual(false);
            return;
        }

        nivelEnergia = energia;
        nivelEnergiaPreparado = energia;
        segundosDuraMecha = segundosDuraUnNivelEnergia * nivelEnergia;
        segundosTranscurridos = 0;
        nivelGanadoConEstaMecha = false;
        estadoNivelFinal = false;
        DetenerParpadeoFinal();
        RestaurarMecha();
    }

    /// <summary>The loader is running a level's start sequence (its set-up then belongs to a new attempt).</summary>
    static bool CargandoNivel()
    {
        var cargador = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        return cargador != null && !cargador.permisoNuevaCargaNivel;
    }

    public void IniciarMenuEnergia()
    {
        Log.Info("IniciarMenuEnergia()");
        if (estadoNivelFinal)
        {
            // The ending level stops the fuse as play begins; the player's first move must not light it again.
            Log.Info("IniciarMenuEnergia() ignorado: estado de nivel final");
            return;
        }
        var p = Personaje();
        mechaEncendida = p?.Find(RutaMechaEncendida)?.GameObject;
        var particulas = mechaEncendida?.GetComponent<ParticleSystem>();
        emisionMechaEncendida = particulas?.emission;
        humillo = p?.Find(RutaHumillo)?.GameObject;

        Mostrar(mechaEncendida, true);
        if (emisionMechaEncendida != null) emisionMechaEncendida.enabled = true;
        if (particulas != null && !particulas.isPlaying) particulas.Play();
        Mostrar(humillo, false);
        Mostrar(cuentaAtras, false);
        DetenerParpadeoFinal();

        inicioDescensoEnergia = Time.GameTime;
        nivelGanadoConEstaMecha = false;
        menuEnergiaActivo = true;
    }

    // ----- the count -----

    public override void Update()
    {
        if (!menuEnergiaActivo) return;
        segundosTranscurridos = Time.GameTime - inicioDescensoEnergia;
        nivelEnergia = (int)MathF.Ceiling((segundosDuraMecha - segundosTranscurridos) / segundosDuraUnNivelEnergia);

        if (nivelEnergia <= 0)
        {
            nivelEnergia = 0;
            PararMenuEnergia();
            var control = Personaje()?.GameObject.GetComponent<ControlPersonaje>();
            if (control != null) control.FinTiempo();
            else Log.Error("*** ERROR *** FinTiempo sin ControlPersonaje en '/Personaje'");
            numMuertesPorTiempoParaTramoNivelDificil++;
        }
        else if (nivelEnergia <= 30)
        {
            if (cuentaAtras != null && !cuentaAtras.ActiveSelf) cuentaAtras.SetActive(true);
            if (mostrarMarcadorEnergia) Mostrar(textoTiempoMarcador?.GameObject, nivelEnergia % 10 != 0);
            AplicarLlamaCuentaAtras(nivelEnergia);
        }
        MostrarNivelEnergiaActual(false);
    }

    /// <summary>The flame flickers faster as the last three seconds run out; smoke in the last one.</summary>
    void AplicarLlamaCuentaAtras(int n)
    {
        bool? emision = null;
        if (n >= 16) emision = n % 2 == 0;
        else if (n >= 11) emision = n % 3 == 0;
        else if (n >= 1)
        {
            emision = n % 4 == 0;
            Mostrar(humillo, true);
        }
        if (emision.HasValue && emisionMechaEncendida != null) emisionMechaEncendida.enabled = emision.Value;
    }

    void MostrarNivelEnergiaActual(bool forzarTextoTotalEnergia)
    {
        ReproducirConsumoMecha(TiempoNormalizadoConsumoMecha());
        if (indicadorTiempo.Alive()) indicadorTiempo!.SetValueWithoutNotify(segundosDuraMecha - segundosTranscurridos);
        ActualizarTextoNivelEnergia(forzarTextoTotalEnergia);
        float t = TiempoRegistrado();
        Mostrar(estrellaMedallaHonor, minimoSegundosObtenerMedallaHonor >= t);
        Mostrar(estrellaMedallaPlata, minimoSegundosObtenerMedallaPlata >= t);
        Mostrar(estrellaMedallaBronce, minimoSegundosObtenerMedallaBronce >= t);
    }

    /// <summary>
    /// Where the burning animation stands: its end is reached with 2 s of fuse left. A fuse of 2 s or less has
    /// no such stretch, so it burns over its whole length instead; the value always stays within 0..1.
    /// </summary>
    internal float TiempoNormalizadoConsumoMecha()
    {
        float consumido = segundosDuraMecha - segundosDuraUnNivelEnergia * nivelEnergia;
        float tramo = segundosDuraMecha - 2;
        if (!(tramo > 0)) tramo = segundosDuraMecha;
        if (!(tramo > 0)) return consumido > 0 ? 1 : 0;
        float t = consumido / tramo;
        return float.IsFinite(t) ? Math.Clamp(t, 0f, 1f) : 0f;
    }

    void ReproducirConsumoMecha(float tiempoNormalizado)
    {
        if (!animatorPersonaje.Alive())
        {
            if (animatorPersonaje != null && !avisoSinAnimator)
            {
                avisoSinAnimator = true;
                Log.Warning("*** AVISO *** ControlMenuEnergia sin Animator del personaje");
            }
            return;
        }
        animatorPersonaje!.Play(EstadoConsumoMecha, indiceLayerMecha, tiempoNormalizado);
    }

    // The marker's text changes a few times a second at most; it is formatted again only when its value does.
    int tipoTextoMarcador = -1;
    float valorTextoMarcador;
    string textoMarcador = "";

    void ActualizarTextoNivelEnergia(bool forzarTextoTotalEnergia)
    {
        if (!textoTiempoMarcador.Alive()) return;
        int tipo;
        float valor;
        if (!ModoPinyata && forzarTextoTotalEnergia) { tipo = 0; valor = segundosDuraMecha; }
        else if (tipoMarcadorEnergia == TipoMarcadorEnergia.TiempoTranscurrido) { tipo = 1; valor = TiempoRegistrado(); }
        else { tipo = 2; valor = nivelEnergia; }
        if (tipo != tipoTextoMarcador || valor != valorTextoMarcador)
        {
            tipoTextoMarcador = tipo;
            valorTextoMarcador = valor;
            textoMarcador = tipo == 2 ? TextoCuentaAtras(nivelEnergia) : F(valor);
        }
        textoTiempoMarcador!.text = textoMarcador;
    }

    /// <summary>A count of tenths as seconds: 125 reads "12.5", 7 reads "0.7".</summary>
    internal static string TextoCuentaAtras(int n)
    {
        if (n < 0) n = 0;
        string d = n.ToString(CultureInfo.InvariantCulture);
        return d.Length == 1 ? "0." + d : d.Substring(0, d.Length - 1) + "." + d.Substring(d.Length - 1);
    }

    internal static string F(float segundos) => segundos.ToString("0.0", CultureInfo.InvariantCulture);
    static string N(float f) => f.ToString(CultureInfo.InvariantCulture);

    /// <summary>The elapsed time as it is recorded: floored to a tenth, in 32-bit floats.</summary>
    float TiempoRegistrado() => RedondearADecimas(segundosTranscurridos);

    /// <summary>
    /// A time floored to a tenth. The elapsed time is a difference of float clock readings, so a run of exactly
    /// 3.3 s can read 3.2999997; a tolerance of a hundredth of a millisecond keeps it at 3.3.
    /// </summary>
    public static float RedondearADecimas(float segundos) => MathF.Floor(segundos * 10f + 1e-4f) / 10f;

    // ----- display reset -----

    public void RestaurarMecha()
    {
        ReproducirConsumoMecha(0);
        if (indicadorTiempo.Alive())
        {
            indicadorTiempo!.maxValue = segundosDuraMecha;
            indicadorTiempo.SetValueWithoutNotify(segundosDuraMecha);
        }
        if (!ModoPinyata)
        {
            ColocarMarcador(marcadorMedallaHonor, minimoSegundosObtenerMedallaHonor);
            ColocarMarcador(marcadorMedallaPlata, minimoSegundosObtenerMedallaPlata);
            ColocarMarcador(marcadorMedallaBronce, minimoSegundosObtenerMedallaBronce);
            Mostrar(estrellaMedallaHonor, true);
            Mostrar(estrellaMedallaPlata, true);
            Mostrar(estrellaMedallaBronce, true);
        }
        ActualizarTextoNivelEnergia(true);
        Mostrar(textoTiempoMarcador?.GameObject, true);
    }

    void ColocarMarcador(Transform? marcador, float umbral)
    {
        if (!marcador.Alive()) return;
        var p = marcador!.LocalPosition;
        float x = segundosDuraMecha > 0 ? umbral * anchoMarcadoresMedallas / segundosDuraMecha : 0;
        if (float.IsFinite(x)) p.X = x;
        marcador.LocalPosition = p;
        marcador.GameObject.SetActive(umbral != -1);
    }

    // ----- stops -----

    void PararMenuEnergia()
    {
        menuEnergiaActivo = false;
        // A fuse shown by a level script without ever being lit here is still the one to put out.
        if (!mechaEncendida.Alive()) mechaEncendida = Personaje()?.Find(RutaMechaEncendida)?.GameObject;
        if (!humillo.Alive()) humillo = Personaje()?.Find(RutaHumillo)?.GameObject;
        var particulas = mechaEncendida.Alive() ? mechaEncendida!.GetComponent<ParticleSystem>() : null;
        particulas?.Stop();
        Mostrar(humillo, true);
        Mostrar(cuentaAtras, false);
        if (nivelEnergia <= 0) IniciarParpadeoFinalTextoTiempoMarcador();
    }

    public void PararMenuEnergiaSinContabilizarResultado() => PararMenuEnergia();

    public void ForzarParadaMenuEnergia()
    {
        menuEnergiaActivo = false;
        Mostrar(cuentaAtras, false);
    }

    public void ActivarEstadoNivelFinal()
    {
        ForzarParadaMenuEnergia();
        estadoNivelFinal = true;
    }

    public bool EstadoNivelFinal() => estadoNivelFinal;

    void IniciarParpadeoFinalTextoTiempoMarcador()
    {
        DetenerParpadeoFinal();
        parpadeoFinal = StartRoutine(ParpadeoFinalTextoTiempoMarcador());
    }

    void DetenerParpadeoFinal()
    {
        if (parpadeoFinal != null) StopRoutine(parpadeoFinal);
        parpadeoFinal = null;
    }

    IEnumerator ParpadeoFinalTextoTiempoMarcador()
    {
        for (int ronda = 1; ronda <= 8; ronda++)
        {
            yield return Wait.Seconds(0.25f);
            Mostrar(textoTiempoMarcador?.GameObject, ronda % 2 == 1);
        }
        parpadeoFinal = null;
    }

    // ----- the win -----

    /// <summary>True once the lit fuse ended in a win; a loss must not follow it.</summary>
    public bool NivelGanadoConEstaMecha() => nivelGanadoConEstaMecha;

    public void FinNivelOk()
    {
        // One win per lit fuse: none after a loss, a forced stop, a burn-out or an earlier win.
        if (!menuEnergiaActivo)
        {
            Log.Warning("*** AVISO *** FinNivelOk () con la mecha apagada: no se contabiliza");
            return;
        }
        int tipo = GestorPartida.tipoJuegoSel;
        if (tipo != 0 && tipo != 1) return;

        PararMenuEnergia();
        nivelGanadoConEstaMecha = true;
        var gestor = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        var menuFin = GameObject.Find("/Menu/MenuFinPuzzle")?.GetComponent<ControlMenuFinPuzzle>();
        if (gestor == null) Log.Error("*** ERROR *** FinNivelOk sin GestorPartida en '/GestorPartida'");
        float t = TiempoRegistrado();
        if (tipo == 0)
        {
            if (gestor != null)
            {
                var anterior = gestor.ObtenerPuntuacionNivelSel();
                var personajeControl = Personaje()?.GameObject.GetComponent<ControlPersonaje>();
                bool primerIntento = personajeControl != null && personajeControl.controlConseguidoEnElPrimerIntento;
                var diamante = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlDiamanteExtra>();
                bool diamanteRecogido = diamante != null && diamante.diamanteRecogido;
                var nueva = gestor.ActualizarPuntuacionNivelSel(t, minimoSegundosObtenerMedallaHonor, minimoSegundosObtenerMedallaPlata,
                    minimoSegundosObtenerMedallaBronce, primerIntento, diamanteRecogido);
                if (menuFin != null) menuFin.IniciarMenuFinPuzzle(nueva, anterior);
                else Log.Error("*** ERROR *** FinNivelOk sin ControlMenuFinPuzzle en '/Menu/MenuFinPuzzle'");
            }
            RestaurarAspectoMechaAntesAspectoMechaConTiempoExtraNivelDificil();
        }
        else if (gestor != null)
        {
            var anterior = gestor.ObtenerPuntuacionPinyataNivelSel();
            var nueva = gestor.ActualizarPuntuacionNivelSelPinyata(t);
            if (menuFin != null) menuFin.IniciarMenuFinPuzzlePinyata(nueva, anterior);
            else Log.Error("*** ERROR *** FinNivelOk sin ControlMenuFinPuzzle en '/Menu/MenuFinPuzzle'");
        }
    }

    // ----- extra time -----

    public void TiempoExtraNivelDificil()
    {
        segundosDuraMecha *= 2;
        RestaurarMecha();
        AspectoMechaConTiempoExtraNivelDificil();
    }

    public void TiempoExtraSiMenuEnergiaActivo(float segundosExtra)
    {
        Log.Error("..$$.. ¿falta alguna cosa? (detener cuenta atras 3,2,1 ...)");
        if (!(segundosExtra > 0) || !menuEnergiaActivo) return;
        Mostrar(cuentaAtras, false);
        segundosDuraMecha += segundosExtra;
        RestaurarMecha();
    }

    ParticleSystem? ParticulasMechaEncendida()
    {
        var p = Personaje()?.Find(RutaMechaEncendida);
        return p?.GameObject.GetComponent<ParticleSystem>();
    }

    public void AspectoMechaConTiempoExtraNivelDificil()
    {
        var particulas = ParticulasMechaEncendida();
        if (particulas == null)
        {
            Log.Warning("*** AVISO *** AspectoMechaConTiempoExtraNivelDificil sin particulas de mecha encendida");
            return;
        }
        var main = particulas.main;
        // Applied twice (a second offer, a new model) it must still keep the settings from before the first time.
        if (!modificadoAspectoMechaConTiempoExtraNivelDificil)
        {
            startSizeMainAntesAspectoMechaConTiempoExtraNivelDificil = main.startSize;
            startColorMainAntesAspectoMechaConTiempoExtraNivelDificil = main.startColor;
            gravityModifierMainAntesAspectoMechaConTiempoExtraNivelDificil = main.gravityModifier;
            simulationSpeedMainAntesAspectoMechaConTiempoExtraNivelDificil = main.simulationSpeed;
            modificadoAspectoMechaConTiempoExtraNivelDificil = true;
        }
        main.startSize = new MinMaxCurve(0.05f, 0.2f);
        main.startColor = MinMaxGradient.RandomColor(GradienteTiempoExtra());
        main.gravityModifier = new MinMaxCurve(0.25f, 0.45f);
        main.simulationSpeed = 0.5f;
    }

    internal static Gradient GradienteTiempoExtra()
    {
        static Color C(byte r, byte g, byte b) => new Color32(r, g, b, 255);
        return new Gradient(new[]
        {
            new GradientColorKey(C(0, 158, 255), 0.197f),
            new GradientColorKey(C(0, 255, 160), 0.359f),
            new GradientColorKey(C(30, 255, 0), 0.579f),
            new GradientColorKey(C(255, 248, 0), 0.794f),
            new GradientColorKey(C(255, 0, 0), 1.0f),
        }, new[] { new GradientAlphaKey(1, 0), new GradientAlphaKey(1, 1) }, GradientMode.Fixed);
    }

    void RestaurarAspectoMechaAntesAspectoMechaConTiempoExtraNivelDificil()
    {
        if (!modificadoAspectoMechaConTiempoExtraNivelDificil) return;
        var particulas = ParticulasMechaEncendida();
        if (particulas != null)
        {
            var main = particulas.main;
            main.startSize = startSizeMainAntesAspectoMechaConTiempoExtraNivelDificil;
            main.startColor = startColorMainAntesAspectoMechaConTiempoExtraNivelDificil;
            main.gravityModifier = gravityModifierMainAntesAspectoMechaConTiempoExtraNivelDificil;
            main.simulationSpeed = simulationSpeedMainAntesAspectoMechaConTiempoExtraNivelDificil;
        }
        modificadoAspectoMechaConTiempoExtraNivelDificil = false;
    }

    // ----- small reads -----

    public void ResetNumMuertesPorTiempoParaTramoNivelDificil() => numMuertesPorTiempoParaTramoNivelDificil = 0;
    public int NumMuertesPorTiempoParaTramoNivelDificil() => numMuertesPorTiempoParaTramoNivelDificil;
    public float ObtenerSegundosTranscurridos() => TiempoRegistrado();
    public int ObtenerNivelEnergia() => nivelEnergia;
    public bool MenuEnergiaEstaActivo() => menuEnergiaActivo;

    static void Mostrar(GameObject? go, bool visible)
    {
        if (go.Alive() && go!.ActiveSelf != visible) go.SetActive(visible);
    }
}
