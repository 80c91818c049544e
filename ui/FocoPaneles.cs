using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>What the panel kit tells a scene's focus manager.</summary>
public interface IGestorFocoPaneles
{
    void NuevoPanelEntra(string nombrePanel);
    void PanelSale(string nombrePanel);
}

/// <summary>The data of one scene's focus manager that the shared stack steps work on.</summary>
internal interface IDatosFocoPaneles
{
    string[] PanelesAbiertos { get; set; }
    int NumPanelesAbiertos { get; set; }
    /// <summary>The options of a panel name; false for a name this manager does not know.</summary>
    bool Opciones(string nombrePanel, out ControlFocoBoton[]? opciones);
    ControlVerFocoOpcionSeleccionada? VerFoco { get; }
}

/// <summary>
/// The panel focus stack shared by the home and game focus managers: names of the open panels from bottom
/// to top; only the top panel's options may hold the focus.
/// </summary>
internal static class FocoPaneles
{
    public const int CapacidadInicial = 10;

    public static string? Cima(IDatosFocoPaneles g) =>
        g.NumPanelesAbiertos > 0 ? g.PanelesAbiertos[g.NumPanelesAbiertos - 1] : null;

    public static void NuevoPanelEntra(IDatosFocoPaneles g, string nombrePanel)
    {
        Log.Info("NuevoPanelEntra (" + nombrePanel + ")");
        if (g.NumPanelesAbiertos > 0) DeseleccionarOpcionesPanel(g, Cima(g)!);
        ActivarPanel(g, nombrePanel);
        var pila = g.PanelesAbiertos;
        if (g.NumPanelesAbiertos >= pila.Length)
        {
            // A panel that entered without a matching leave leaves its name behind; grow rather than lose track.
            Array.Resize(ref pila, Math.Max(CapacidadInicial, pila.Length * 2));
            g.PanelesAbiertos = pila;
            Log.Warning("*** AVISO *** La pila de paneles abiertos se amplia a " + pila.Length + " al entrar '" + nombrePanel + "'");
        }
        pila[g.NumPanelesAbiertos] = nombrePanel;
        g.NumPanelesAbiertos++;
    }

    public static void PanelSale(IDatosFocoPaneles g, string nombrePanel)
    {
        Log.Info("PanelSale (" + nombrePanel + ")");
        DeseleccionarOpcionesPanel(g, nombrePanel);
        int n = g.NumPanelesAbiertos;
        if (n <= 0)
        {
            Log.Error("*** ERROR **** No queda ningun panel abierto al intentar PanelSale (" + nombrePanel + ")");
            return;
        }
        string cima = g.PanelesAbiertos[n - 1];
        if (cima != nombrePanel)
        {
            Log.Error("*** ERROR **** PanelSale (" + nombrePanel + ") no coincide con panelesAbiertos[" + (n - 1) + "]=" + cima);
            return;
        }
        g.PanelesAbiertos[n - 1] = "";
        g.NumPanelesAbiertos = n - 1;
        if (n - 1 > 0) ActivarPanel(g, g.PanelesAbiertos[n - 2]);
        else Log.Error("*** ERROR **** No queda ningun foco activo");
    }

    public static void ActivarPanel(IDatosFocoPaneles g, string nombrePanel)
    {
        Log.Info("ActivarPanel (" + nombrePanel + ")");
        if (!g.Opciones(nombrePanel, out var opciones))
        {
            Log.Error("*** ERROR nombrePanel no contemplado ***   ActivarPanel(" + nombrePanel + ")");
            return;
        }
        DeseleccionarOpcionesPanel(g, nombrePanel);
        PosicionarFocoPanel(opciones);
    }

    public static void DeseleccionarOpcionesPanel(IDatosFocoPaneles g, string nombrePanel)
    {
        Log.Info("DeseleccionarOpcionesPanel (" + nombrePanel + ")");
        if (!g.Opciones(nombrePanel, out var opciones))
        {
            Log.Error("*** ERROR nombrePanel no contemplado ***   DeseleccionarOpcionesPanel(" + nombrePanel + ")");
            return;
        }
        QuitarFocoPanel(opciones);
    }

    /// <summary>The first option, in array order, that is set by its own flag and has an enabled button takes the
    /// focus: its panel may still be waiting to appear, so activity in the hierarchy is not asked.</summary>
    public static void PosicionarFocoPanel(ControlFocoBoton[]? opciones)
    {
        if (opciones == null) return;
        foreach (var o in opciones)
            if (o != null && ControlFocoBoton.EsEnfocable(o, enJerarquia: false)) { o.DarElFoco(); return; }
    }

    public static void QuitarFocoPanel(ControlFocoBoton[]? opciones)
    {
        if (opciones == null) return;
        foreach (var o in opciones) if (o.Alive()) o.QuitarElFoco();
    }

    /// <summary>A back action from the controller: presses the button the top panel names for it.</summary>
    public static void PulsarBotonPause(string cima, Button? boton)
    {
        if (boton == null || boton.IsDestroyed)
        {
            Log.Warning("No hay botonPause previsto para el panel '" + cima + "'");
            return;
        }
        if (!boton.GameObject.ActiveInHierarchy)
        {
            Log.Warning("El botonPause previsto para el panel '" + cima + "' no esta 'activeInHierarchy'");
            return;
        }
        boton.Click();
    }

    /// <summary>Whether a back action may run now: something on the stack and no input blocker up.</summary>
    public static bool PuedePulsar(IDatosFocoPaneles g) =>
        g.NumPanelesAbiertos > 0 && !(g.VerFoco.Alive() && g.VerFoco!.evitarInteraccionUsuario);
}
