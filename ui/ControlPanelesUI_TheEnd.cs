using System.Globalization;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The classic closing screen "10-resultados The End": the true ending when every extra diamond of the counted
/// worlds is taken, else the not-yet ending with the stars and diamonds of each world and a way to the world map.
/// </summary>
public class ControlPanelesUI_TheEnd : ControlPanelesUI_TheEndComun
{
    public GameObject? notTheEnd;
    public Text? notTheEnd_Titulo1;
    public Text? notTheEnd_Titulo2;
    public Text?[] notTheEnd_Mundos = Array.Empty<Text?>();
    public Text?[] notTheEnd_EstrellasMundos = Array.Empty<Text?>();
    public Text?[] notTheEnd_DiamantesMundos = Array.Empty<Text?>();
    public Text? notTheEnd_TextoBoton;
    public Button? notTheEnd_Boton;
    public Text? thisIsTheEnd_Congratulations;
    public Text? thisIsTheEnd_YouGot;
    public GestorPartida? gestorPartida;
    public string nombrePetardo = "";
    public bool generoNombreEsMasculino;

    public override void Awake()
    {
        base.Awake();
        gestorPartida = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
    }

    protected override void OcultarPantallas()
    {
        base.OcultarPantallas();
        Activar(notTheEnd, false);
    }

    public override void Start()
    {
        ObtenerDatosPetardo();
        ObtenerLiteralesNotTheEnd();
        ObtenerLiteralesThisIsTheEnd();
        MostrarFinalSegunElProgreso();
    }

    protected override void PulsarSubmit()
    {
        base.PulsarSubmit();
        if (Visible(notTheEnd_Boton)) AccionesPlay();
    }

    /// <summary>The name and gender the ending level or the results panel left; none makes an unnamed feminine firecracker.</summary>
    public void ObtenerDatosPetardo()
    {
        nombrePetardo = Prefs.GetString(ControlPanelesUI.PrefNombrePetardoTheEnd, "");
        generoNombreEsMasculino = Prefs.GetString(ControlPanelesUI.PrefGeneroNombreEsMasculinoTheEnd, "").ToLowerInvariant() == "true";
    }

    public void ObtenerLiteralesNotTheEnd()
    {
        // The name is the player's: markup characters in it must show as typed.
        string nombre = RichText.Escape(nombrePetardo);
        Poner(notTheEnd_Titulo1, Idioma.TextoHistoria("NotTheEnd-Titulo1", nombre, generoNombreEsMasculino));
        Poner(notTheEnd_Titulo2, Idioma.TextoHistoria("NotTheEnd-Titulo2", nombre, generoNombreEsMasculino));
        Poner(notTheEnd_TextoBoton, Idioma.Texto("NotTheEnd-TextoBoton", true));
    }

    public override void ObtenerLiteralesThisIsTheEnd()
    {
        Poner(thisIsTheEnd_Congratulations, Idioma.Texto("ThisIsTheEnd-Congratulations", true));
        Poner(thisIsTheEnd_YouGot, Idioma.Texto("ThisIsTheEnd-YouGot", true));
        base.ObtenerLiteralesThisIsTheEnd();
    }

    /// <summary>Counts the classic progress of every world but the last one and shows the ending it earns.</summary>
    public void MostrarFinalSegunElProgreso()
    {
        int mundos = GestorPartida.numEscenarios - 1;
        bool todos = true;
        if (mundos >= 1 && !TablaCompleta(mundos))
            Log.Error("*** ERROR *** ControlPanelesUI_TheEnd: la tabla de mundos tiene menos filas que los " + mundos + " mundos contados");
        for (int w = 0; w < mundos; w++)
        {
            var (estrellas, diamantes, n) = ContarMundo(w, w == mundos - 1);
            PonerFila(notTheEnd_Mundos, w, Idioma.Texto("SeleccionEscenario-NombreEscenario-" + w, true));
            PonerFila(notTheEnd_EstrellasMundos, w, Fraccion(estrellas, 3 * n));
            PonerFila(notTheEnd_DiamantesMundos, w, Fraccion(diamantes, n));
            todos &= diamantes == n;
        }
        Activar(todos ? thisIsTheEnd : notTheEnd, true);
    }

    /// <summary>
    /// Stars won and extra diamonds taken in one world's classic records, and its counted levels (the last counted
    /// world leaves out the level that leads to the ending). Only a level with a best time counts its diamond.
    /// </summary>
    public (int estrellas, int diamantes, int niveles) ContarMundo(int w, bool ultimoContado)
    {
        int n = GestorPartida.NumNivelesEscenarioClasico(w) - (ultimoContado ? 1 : 0);
        if (n < 0) n = 0;
        int estrellas = 0, diamantes = 0;
        var registros = gestorPartida.Alive() ? gestorPartida!.PuntuacionesNivelesEscenario(w) : Array.Empty<GestorPartida.PuntuacionNivel>();
        for (int i = 0; i < n && i < registros.Count; i++)
        {
            var p = registros[i];
            float b = p.mejorTiempo;
            if (!(b > 0)) continue;
            if (b <= p.minimoTiempoObtenerMedallaBronce) estrellas++;
            if (b <= p.minimoTiempoObtenerMedallaPlata) estrellas++;
            if (b <= p.minimoTiempoObtenerMedallaHonor) estrellas++;
            if (p.numIntentoDiamanteExtraRecogido > 0) diamantes++;
        }
        return (estrellas, diamantes, n);
    }

    bool TablaCompleta(int mundos) =>
        notTheEnd_Mundos.Length >= mundos && notTheEnd_EstrellasMundos.Length >= mundos && notTheEnd_DiamantesMundos.Length >= mundos;

    static void PonerFila(Text?[] fila, int w, string texto)
    {
        if (w < fila.Length) Poner(fila[w], texto);
    }

    static string Fraccion(int a, int b) => a.ToString(CultureInfo.InvariantCulture) + "/" + b.ToString(CultureInfo.InvariantCulture);

    public void AccionesPlay()
    {
        if (!EmpezarSalida()) return;
        SonidosGUI_In();
        StartRoutine(ProgramarIrEscena(FadeIrEscena.SeleccionEscenario, DuracionSalida));
    }

    protected override void AntesDeCargar(string nombreEscena, ControlMusicaGeneral? musica)
    {
        if (nombreEscena == FadeIrEscena.SeleccionEscenario) musica?.PlayMusicaMenus();
    }
}
