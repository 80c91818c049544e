using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Templates of the objects the game scene "5-juego" takes from the game state: the manager and the
/// games service (when the game starts right in this scene), the level loader and the sounds.
/// </summary>
public static class PlantillasEscenaJuego
{
    /// <summary>Every sound under "/Sonidos"; each object's clip has the object's name.</summary>
    public static readonly string[] Sonidos =
    {
        "GUI_In", "GUI_Out", "CartelaEntra", "Chapuzon", "Pasos", "Salto",
        "RecogerFiltro", "RecogerHelice", "RecogerTrozoDiamante", "RecogerDiamanteFinal",
        "FiltroDerechaOn", "FiltroDerechaOff", "FiltroIzquierdaOn", "FiltroIzquierdaOff",
        "FiltroArribaOn", "FiltroArribaOff", "FiltroAbajoOn", "FiltroAbajoOff",
    };

    static GameObject Hijo(GameObject padre, string nombre) => PiezasNivel.Hijo(padre, nombre);

    [Template("GestorPartida")]
    public static GameObject GestorPartida()
    {
        var go = GameObject.CreateDetached("GestorPartida");
        go.Tag = "GestorPartida";
        // The keeper goes first: a second manager brought by this scene leaves before it wakes.
        go.AddComponent<ObjetoPersistenteEntreEscenas>();
        go.AddComponent<Tindrel.Game.GestorPartida>();
        go.AddComponent<ControlVerFocoOpcionSeleccionada>();
        return go;
    }

    [Template("GestorGameCenter")]
    public static GameObject GestorGameCenter()
    {
        var go = GameObject.CreateDetached("GestorGameCenter");
        go.Tag = "GestorGameCenter";
        go.AddComponent<ObjetoPersistenteEntreEscenas>();
        go.AddComponent<Tindrel.Game.GestorGameCenter>();
        return go;
    }

    [Template("ControlCargaNiveles")]
    public static GameObject ControlCargaNiveles()
    {
        var go = GameObject.CreateDetached("ControlCargaNiveles");
        // The level extras live on the loader's object; the loader takes them from there.
        PlantillasLlamaDiamante.Equipar(go);
        go.AddComponent<Tindrel.Game.ControlCargaNiveles>();
        return go;
    }

    [Template("Sonidos")]
    public static GameObject SonidosRaiz()
    {
        var raiz = GameObject.CreateDetached("Sonidos");
        raiz.AddComponent<ObjetoPersistenteEntreEscenas>();
        raiz.AddComponent<SonidosUI>();

        var musica = Hijo(raiz, "MusicaGeneral");
        var fuente = musica.AddComponent<AudioSource>();
        fuente.loop = true;
        var control = musica.AddComponent<ControlMusicaGeneral>();
        control.musicaHome = AudioClip.Named("MusicaHome");
        control.volumenHome = 0.8f;
        control.musicaMenus = AudioClip.Named("MusicaMenus");
        control.volumenMenus = 0.8f;
        control.musicaTheEnd = AudioClip.Named("MusicaTheEnd");
        control.volumenTheEnd = 0.8f;
        control.musicaJuego = new[] { AudioClip.Named("MusicaJuego1"), AudioClip.Named("MusicaJuego2"), AudioClip.Named("MusicaJuego3") };
        control.volumenJuego = 0.6f;

        foreach (var nombre in Sonidos)
        {
            var s = Hijo(raiz, nombre).AddComponent<AudioSource>();
            s.clip = AudioClip.Named(nombre);
            s.loop = nombre == "Pasos";
        }
        return raiz;
    }
}
