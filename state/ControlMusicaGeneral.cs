using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The one music player, on "/Sonidos/MusicaGeneral" (kept across scenes with its root). Screens tell it
/// what to play and at which volume; the player's own volume is the preference "volumenMusica" (0..100).
/// The level music is kept when it started less than 30 s ago, so an instant restart keeps the track.
/// </summary>
public class ControlMusicaGeneral : Component
{
    public enum TipoMusicaActiva { Ninguna = 0, Home = 1, Menus = 2, Juego = 3, TheEnd = 4 }

    public static ControlMusicaGeneral? instance;

    public AudioClip? musicaHome;
    public float volumenHome;
    public AudioClip? musicaMenus;
    public float volumenMenus;
    public AudioClip? musicaTheEnd;
    public float volumenTheEnd;
    public AudioClip[] musicaJuego = Array.Empty<AudioClip>();
    public float volumenJuego;
    Tween? fadeMusica;
    public float volumenReferenciaMusicaActual;
    public DateTime ultimoInicioMusicaJuego;
    public TipoMusicaActiva tipoMusicaActiva = TipoMusicaActiva.Ninguna;

    public const string PrefVolumenMusica = "volumenMusica";
    const double SegundosRetenerMusicaJuego = 30;

    AudioSource? fuente;

    AudioSource? Fuente => fuente.Alive() ? fuente : fuente = GetComponent<AudioSource>();

    public override void Start() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
        MatarFade();
    }

    /// <summary>The player's volume as a fraction: "volumenMusica" / 100, kept within 0..1.</summary>
    public static float VolumenUsuario() => Math.Clamp(Prefs.GetInt(PrefVolumenMusica, 100), 0, 100) / 100f;

    float VolumenNormal() => VolumenUsuario() * volumenReferenciaMusicaActual;

    public void PlayMusicaHome() => Reproducir(musicaHome, volumenHome, TipoMusicaActiva.Home);

    public void PlayMusicaMenus()
    {
        if (GestorPartida.tipoJuegoSel == 0) Reproducir(musicaMenus, volumenMenus, TipoMusicaActiva.Menus);
        else Reproducir(musicaHome, volumenHome, TipoMusicaActiva.Menus);
    }

    public void PlayMusicaTheEnd() => Reproducir(musicaTheEnd, volumenTheEnd, TipoMusicaActiva.TheEnd);

    public void PlayMusicaJuego()
    {
        MatarFade();
        if (RetenerMusicaJuego())
        {
            // The same track goes on; only its volume comes back (the end-of-level menu may have lowered it).
            FadeA(VolumenNormal(), 1f);
            return;
        }
        var clip = ElegirMusicaJuego();
        if (clip == null)
        {
            Log.Error("*** ERROR *** ControlMusicaGeneral: no hay musicaJuego que reproducir");
            return;
        }
        Reproducir(clip, volumenJuego, TipoMusicaActiva.Juego);
        ultimoInicioMusicaJuego = WallClock.Now;
    }

    /// <summary>A level clip at random, never the one the source holds now while there is another to pick.</summary>
    AudioClip? ElegirMusicaJuego()
    {
        var clips = (musicaJuego ?? Array.Empty<AudioClip>()).Where(c => c != null).ToList();
        if (clips.Count == 0) return null;
        var actual = Fuente?.clip;
        var otros = clips.Where(c => c != actual).ToList();
        // Drawing among the others is the same as drawing again until it differs, and always ends.
        var lista = otros.Count > 0 ? otros : clips;
        return lista[Rng.Range(0, lista.Count)];
    }

    public bool RetenerMusicaJuego()
    {
        if (tipoMusicaActiva != TipoMusicaActiva.Juego) return false;
        double s = (WallClock.Now - ultimoInicioMusicaJuego).TotalSeconds;
        // A clock set back counts as a new start, not as a track that never ages.
        return s >= 0 && s < SegundosRetenerMusicaJuego;
    }

    public void ActualizarVolumenSegunPreferenciasUsuario(float duracionFade)
    {
        MatarFade();
        FadeA(VolumenNormal(), duracionFade);
    }

    public void ActualizarVolumenMenuPause(float duracionFade)
    {
        MatarFade();
        FadeA(VolumenNormal() * 0.5f, duracionFade);
    }

    public void ActualizarVolumenMenuFinPuzzle(float duracionFade)
    {
        MatarFade();
        FadeA(VolumenNormal() / 3f, duracionFade);
    }

    public void FadeOut(float duracionFade)
    {
        // Two fades on one volume would fight frame by frame; the last one asked for wins.
        MatarFade();
        FadeA(0f, duracionFade);
    }

    void Reproducir(AudioClip? clip, float volumenReferencia, TipoMusicaActiva tipo)
    {
        MatarFade();
        var f = Fuente;
        if (f == null)
        {
            Log.Error("*** ERROR *** ControlMusicaGeneral sin AudioSource en " + GameObject.Name);
            return;
        }
        f.clip = clip;
        volumenReferenciaMusicaActual = volumenReferencia;
        f.Volume = VolumenNormal();
        f.Play();
        tipoMusicaActiva = tipo;
    }

    void FadeA(float destino, float duracion)
    {
        var f = Fuente;
        if (f == null) return;
        if (!(duracion > 0))
        {
            f.Volume = destino;
            return;
        }
        fadeMusica = Tween.To(() => f.volume, v => f.Volume = v, destino, duracion).SetEase(Ease.Linear).SetTarget(f);
    }

    void MatarFade()
    {
        if (fadeMusica != null && fadeMusica.IsActive) fadeMusica.Kill();
        fadeMusica = null;
    }
}

/// <summary>The two interface clicks, bound to interface events in the scenes.</summary>
public class SonidosUI : Component
{
    public void SonidosGUI_In() => Reproducir("GUI_In");
    public void SonidosGUI_Out() => Reproducir("GUI_Out");

    /// <summary>Plays the audio source of "/Sonidos/NAME" when that object exists; true when it played.</summary>
    public static bool Reproducir(string nombreSonido)
    {
        var fuente = GameObject.Find("/Sonidos/" + nombreSonido)?.GetComponent<AudioSource>();
        if (fuente == null || !fuente.IsActiveAndEnabled) return false;
        fuente.Play();
        return true;
    }
}
