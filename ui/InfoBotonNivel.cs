using System.Globalization;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>An open level's button on the level list: its icon, number, record, medals, extra diamond and badges.</summary>
public class InfoBotonNivel : Component
{
    public Button? button;
    public int numNivelSelBoton;
    public GameObject? imagenNivel;
    public Text? numNivelVeUsuario;
    public Text? nombreEscenaMotor;
    public GameObject? iconoReloj;
    public Text? mejorTiempo, numIntentos, numMuertes;
    public RectTransform? medallas;
    public GameObject? medallaBronce, medallaBronceVacia, medallaPlata, medallaPlataVacia, medallaHonor, medallaHonorVacia;
    public GameObject? diamanteExtra, diamanteLleno, diamanteVacio, diamanteBloqueado;
    public Text? minimoParaMedallaHonor;
    public GameObject? medallaEnUnIntento, medallaEnUnIntentoVacia;
    public Text? literalMedallaEnUnIntento;
    public GameObject? nuevoNivel;
    public ControlMusicaGeneral? controlMusicaGeneral;

    /// <summary>The list that made this button; its one exit is shared by every way off the screen.</summary>
    internal GenerarBotonesNiveles? generador;

    public override void Awake() => controlMusicaGeneral = GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();

    /// <summary>A time in seconds as the list shows it: one decimal, a dot, whatever the machine's culture.</summary>
    public static string Segundos(float t) => t.ToString("0.0", CultureInfo.InvariantCulture);

    static void Ver(GameObject? go, bool ver) { if (go.Alive()) go!.SetActive(ver); }
    static void Poner(Text? t, string texto) { if (t.Alive()) t!.text = texto; }

    /// <summary>Best time, attempts and deaths of a level that has a record.</summary>
    internal void MostrarRegistro(float tiempo, int intentos, int muertes)
    {
        Ver(nuevoNivel, false);
        if (tiempo < 0)
        {
            Poner(mejorTiempo, "");
            Ver(iconoReloj, false);
        }
        else
        {
            Poner(mejorTiempo, Segundos(tiempo) + Idioma.Texto("PanelNiveles-segundos", true));
            Ver(mejorTiempo?.GameObject, true);
            Ver(iconoReloj, true);
            if (tiempo >= 10)
            {
                // Two-digit times need the room: the time and the clock move left together.
                if (mejorTiempo.Alive()) mejorTiempo!.Transform.LocalPosition += new Vector3(-10, 0, 0);
                if (iconoReloj.Alive()) iconoReloj!.Transform.LocalPosition += new Vector3(-10, 0, 0);
            }
        }
        Poner(numIntentos, "Intentos:" + intentos);
        Poner(numMuertes, "Muertes:" + muertes);
    }

    /// <summary>The three medals against their thresholds, the extra diamond and the one-attempt badge; the medals and diamond counted.</summary>
    internal (int estrellas, int diamantes) MostrarMedallas(GestorPartida.PuntuacionNivel p, bool diamantesBloqueados)
    {
        int estrellas = 0, diamantes = 0;
        bool Medalla(GameObject? llena, GameObject? vacia, float umbral)
        {
            bool gana = umbral >= 0 && p.mejorTiempo <= umbral;
            Ver(llena, gana);
            Ver(vacia, !gana);
            if (gana) estrellas++;
            return gana;
        }
        Medalla(medallaBronce, medallaBronceVacia, p.minimoTiempoObtenerMedallaBronce);
        Medalla(medallaPlata, medallaPlataVacia, p.minimoTiempoObtenerMedallaPlata);
        bool honor = Medalla(medallaHonor, medallaHonorVacia, p.minimoTiempoObtenerMedallaHonor);
        if (honor)
        {
            bool recogido = p.numIntentoDiamanteExtraRecogido > 0;
            Ver(diamanteLleno, recogido);
            Ver(diamanteBloqueado, false);
            if (recogido)
            {
                Ver(diamanteVacio, false);
                diamantes++;
            }
        }
        else Ver(diamanteLleno, false);
        if (diamantesBloqueados)
        {
            Ver(diamanteExtra, false);
            if (medallas != null) medallas.anchoredPosition = new Vector2(0, medallas.anchoredPosition.Y);
        }
        Poner(minimoParaMedallaHonor, p.minimoTiempoObtenerMedallaHonor < 0 ? ""
            : Idioma.Texto("PanelNiveles-PrevioMinimoTiempoObtenerMedallaHonor", true) + "\n" + Segundos(p.minimoTiempoObtenerMedallaHonor) + " " + Idioma.Texto("PanelNiveles-segundos", true));
        bool unIntento = p.numIntentoPrimeraVezEnUnIntento > 0;
        Ver(medallaEnUnIntento, unIntento);
        Ver(medallaEnUnIntentoVacia, !unIntento);
        Poner(literalMedallaEnUnIntento, Idioma.Texto("PanelNiveles-EnUnIntento", true));
        return (estrellas, diamantes);
    }

    /// <summary>No medals, no diamond, no badge: a level with a record but no time yet, and every Pinyata level.</summary>
    internal void SinMedallas()
    {
        foreach (var go in new[] { medallaBronce, medallaBronceVacia, medallaPlata, medallaPlataVacia, medallaHonor, medallaHonorVacia,
                     diamanteExtra, medallaEnUnIntento, medallaEnUnIntentoVacia })
            Ver(go, false);
        Poner(minimoParaMedallaHonor, "");
        Poner(literalMedallaEnUnIntento, "");
    }

    /// <summary>A newly opened level: nothing to show but its number, and the new-level marker as the template has it.</summary>
    internal void SinRegistro()
    {
        SinMedallas();
        Poner(mejorTiempo, "");
        Poner(numIntentos, "");
        Poner(numMuertes, "");
        Ver(iconoReloj, false);
    }

    public void SonidosGUI_In() => SonidosUI.Reproducir("GUI_In");

    /// <summary>The button's click: play this level.</summary>
    public void IrNivel()
    {
        var g = generador.Alive() ? generador : GetComponentInParent<GenerarBotonesNiveles>();
        if (g != null && !g.TomarSalida()) return;
        if (g == null) KitPaneles.SoltarAtras();
        SonidosGUI_In();
        GestorPartida.nivelSel = numNivelSelBoton;
        StartRoutine(FadeIrEscena.ProgramarIrEscena(PantallaIrEscena.InfoBotonNivel, GenerarBotonesNiveles.EscenaJuego, controlMusicaGeneral));
    }
}

/// <summary>The separators beside a level button show only while the button is at its normal size.</summary>
public class AutoOcultarFiletesSeparadores : Component
{
    public GameObject? fileteSeparadorIzq, fileteSeparadorDer;

    public override void Update()
    {
        bool ver = Transform.LocalScale.X == 1f;
        if (fileteSeparadorIzq.Alive() && fileteSeparadorIzq!.ActiveSelf != ver) fileteSeparadorIzq.SetActive(ver);
        if (fileteSeparadorDer.Alive() && fileteSeparadorDer!.ActiveSelf != ver) fileteSeparadorDer.SetActive(ver);
    }
}

/// <summary>A level button's number takes the focus colour while the controller's highlight is on it.</summary>
public class ControlFocoNivelEnSeleccionNiveles : Component
{
    public const string RutaBotonAuxFoco = "/Canvas/MargenesSeguridad/BotonAuxFocoNiveles";

    public int numNivel;
    public Text? texto;
    public ControlFocoBoton? botonAuxFocoPanelNiveles;
    public Color colorInicialTexto;
    public ControlVerFocoOpcionSeleccionada? controlVerFocoOpcionSeleccionada;

    public override void Awake()
    {
        controlVerFocoOpcionSeleccionada = ControlVerFocoOpcionSeleccionada.Buscar();
        if (texto != null) colorInicialTexto = texto.color;
    }

    public override void Start()
    {
        var info = GetComponent<InfoBotonNivel>();
        if (info != null) numNivel = info.numNivelSelBoton;
        botonAuxFocoPanelNiveles = GameObject.Find(RutaBotonAuxFoco)?.GetComponent<ControlFocoBoton>();
    }

    public override void Update()
    {
        if (texto == null) return;
        var ver = controlVerFocoOpcionSeleccionada;
        var foco = botonAuxFocoPanelNiveles;
        bool enfocado = numNivel == GestorPartida.nivelSel && foco != null && foco.tieneElFoco && ver.Alive() && ver!.connected
                        && !ver.evitarInteraccionUsuario && foco.image != null;
        texto.color = enfocado ? foco!.image!.color : colorInicialTexto;
    }
}
