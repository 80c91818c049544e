using Tindrel.Engine;
using Tindrel.Game;
using PN = Tindrel.Game.GestorPartida.PuntuacionNivel;
using PNPi = Tindrel.Game.GestorPartida.PuntuacionNivelPinyata;

namespace Tindrel.Tests.State;

/// <summary>A fresh world with "/GestorGameCenter" and a started "/GestorPartida" on an empty progress.</summary>
public sealed class PartidaDePrueba : IDisposable
{
    public readonly Harness H;
    public GestorPartida G { get; private set; }

    /// <param name="antes">runs on the (empty) data folder before the manager is created, to place files</param>
    public PartidaDePrueba(int tipoJuego = 0, Action<string>? antes = null)
    {
        GameStatics.Reset();
        H = new Harness();
        Directory.CreateDirectory(Carpeta);
        antes?.Invoke(Carpeta);
        var gc = new GameObject("GestorGameCenter") { Tag = "GestorGameCenter" };
        gc.AddComponent<GestorGameCenter>();
        G = NuevoGestor();
        GestorPartida.tipoJuegoSel = tipoJuego;
    }

    public string Carpeta => H.DataFolder;
    public string Ruta(string nombre) => Path.Combine(Carpeta, nombre);

    GestorPartida NuevoGestor()
    {
        var go = new GameObject("GestorPartida") { Tag = "GestorPartida" };
        go.AddComponent<ObjetoPersistenteEntreEscenas>();
        var g = go.AddComponent<GestorPartida>();
        H.Step();
        return g;
    }

    /// <summary>A new run on the same data folder: the manager is replaced and loads the saved progress.</summary>
    public GestorPartida Recargar()
    {
        int tipo = GestorPartida.tipoJuegoSel;
        GameObject.DestroyImmediate(G.GameObject);
        GameStatics.Reset();
        G = NuevoGestor();
        GestorPartida.tipoJuegoSel = tipo;
        return G;
    }


    public void Seleccionar(int escenario, int nivel) { GestorPartida.escenarioSel = escenario; GestorPartida.nivelSel = nivel; }

    public List<PN> Clasica(int w) => G.puntuacionesEscenarios[w].puntuacionesNiveles;
    public List<PNPi> Pinyata(int w) => G.puntuacionesEscenariosPinyata[w].puntuacionesNivelesPinyata;

    /// <summary>Fills a classic world with won records; the last one's time is given.</summary>
    public void LlenarClasica(int w, int cuantos, float tiempoUltimo = 5)
    {
        for (int l = Clasica(w).Count; l < cuantos; l++)
            Clasica(w).Add(new PN(1, 0, l == cuantos - 1 ? tiempoUltimo : 5, 1, 4, 6, 8, -1, 1, 1, 1, -1));
    }

    public void LlenarPinyata(int w, int cuantos, float tiempoUltimo = 5)
    {
        for (int l = Pinyata(w).Count; l < cuantos; l++)
            Pinyata(w).Add(new PNPi(1, 0, l == cuantos - 1 ? tiempoUltimo : 5, 1));
    }

    public void Dispose()
    {
        H.Dispose();
        GameStatics.Reset();
    }
}
