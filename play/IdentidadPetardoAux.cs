/*
 * Start places a random model, colours it and clones the explosion; two chained coroutines then
 * run the rest. ProgramarEncenderMecha waits and lights the fuse, and ProgramarExplosion burns it
 * down, shows the explosion and deactivates the object. The colours in coloresCuerpo also go to
 * the confetti, so the model is coloured before the explosion is prepared. If a tutorial
 * controller is found in the scene, its two permission flags hold back the lighting and the
 * burn-down.
 */
using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A background firecracker of a level or of a spawned template: a random model and colours, a fuse
/// lit after a random delay that burns down in visible steps, and an explosion with confetti in its
/// own colours. In the first level it waits for the tutorial's permissions.
/// </summary>
public class IdentidadPetardoAux : Component
{
    public GameObject[] prefabsTipoPetardo = Array.Empty<GameObject>();
    public AnimatorController? animatorControlerPersonalizado;
    public float minTiempoEncenderMecha = 1;
    public float maxTiempoEncenderMecha = 8;
    public float minTiempoExplosion = 1;
    public float maxTiempoExplosion = 10;

    internal GameObject? efectoExplosionOriginal;
    internal GameObject? efectoExplosion;
    internal Light? lightEfectoExplosion;
    internal GameObject? spriteExplosion;
    internal Nivel0x0ControlTutorial? nivel0x0ControlTutorial;
    internal Color[] listaColoresLegales = Array.Empty<Color>();
    internal Color[] coloresCuerpo = Array.Empty<Color>();
    internal GestorPartida? gestorPartida;

    /// <summary>When the fuse was lit and when it burst (game time), for whoever watches.</summary>
    internal float tiempoEncendido = -1, tiempoExplosion = -1;

    public override void Start()
    {
        gestorPartida = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        // This check comes before anything is built, so a firecracker that switches itself off
        // here has no model, no explosion copy and no timer.
        if (Scenes.ActiveSceneName.StartsWith("5-juego", StringComparison.Ordinal) &&
            GestorPartida.escenarioSel == 0 && GestorPartida.nivelSel == 0 && HistoriaCerrada())
        {
            GameObject.SetActive(false);
            return;
        }

        // The order matters: colouring takes the palette filled here and the model placed next,
        // and PrepararExplosion hands the resulting colours to the confetti.
        InicializarListaColoresLegales();
        MaterializarPrefabPersonaje();
        coloresCuerpo = GenerarColoresPetardo();

        // Must be set before the fuse routine starts, because that routine reads the field once
        // and picks its path from it.
        nivel0x0ControlTutorial = GameObject.Find("Nivel0x0ControlTutorial")?.GetComponent<Nivel0x0ControlTutorial>();

        var mecha = Transform.Find("personaje/" + ModelosPetardo.RutaMechaEncendida);
        // The burning tip starts hidden whatever state the prefab has it in; EncenderMecha shows
        // it later.
        mecha?.GameObject.SetActive(false);
        PrepararExplosion();

        StartRoutine(ProgramarEncenderMecha(Rng.Range(minTiempoEncenderMecha, maxTiempoEncenderMecha)));
    }

    /// <summary>This firecracker's own copy of the explosion, in its body colours.</summary>
    protected void PrepararExplosion()
    {
        efectoExplosionOriginal = GameObject.Find("/Efectos")?.Transform.Find("explosion")?.GameObject;
        if (efectoExplosionOriginal != null)
        {
            // The copy hangs from this object's parent, not from the firecracker, which
            // deactivates itself on exploding and would hide its own children.
            efectoExplosion = GameObject.Instantiate(efectoExplosionOriginal, Transform.Parent);
            var desactivar = efectoExplosion.GetComponent<DesactivarEnAwake>();
            if (desactivar != null) desactivar.desactivar = false;
            var confeti = efectoExplosion.Transform.Find("confeti")?.GameObject.GetComponent<ModificarColorConfeti>();
            if (confeti != null)
            {
                confeti.forzarSetColores = true;
                confeti.setColoresForzados = coloresCuerpo;
            }
            lightEfectoExplosion = efectoExplosion.Transform.Find("luz-explota")?.GameObject.GetComponent<Light>();
        }
        else Log.Error("*** ERROR *** IdentidadPetardoAux: no existe '/Efectos/explosion'; el petardo explotara sin efecto");
    }

    /// <summary>The first level's story is not running: Pinyata mode, or no extra diamond locked or taken.</summary>
    bool HistoriaCerrada()
    {
        if (GestorPartida.tipoJuegoSel == 1) return true;
        // Without a GestorPartida the diamonds cannot be checked, so the story counts as closed.
        if (gestorPartida == null) return true;
        return !gestorPartida.DiamantesExtraBloqueadosEnEscenarioSel() && !gestorPartida.DiamanteExtraRecogidoNivelSel();
    }

    public void InicializarListaColoresLegales() => listaColoresLegales = ColoresPetardo.Paleta();

    public void MaterializarPrefabPersonaje()
    {
        // Empty slots in the array are dropped before the draw. With none left no model is placed,
        // and the "personaje" lookups in this class tolerate that.
        var validos = prefabsTipoPetardo.Where(p => p != null).ToArray();
        if (validos.Length == 0)
        {
            Log.Error("*** ERROR *** IdentidadPetardoAux sin modelos de petardo en " + Transform.Path);
            return;
        }
        var modelo = ColoresPetardo.ColocarModelo(validos[Rng.Range(0, validos.Length)], Transform);
        if (animatorControlerPersonalizado != null)
        {
            var a = modelo.GetComponentInChildren<Animator>(true);
            if (a != null) a.runtimeAnimatorController = animatorControlerPersonalizado;
        }
    }

    public Color[] GenerarColoresPetardo() => ColoresPetardo.Generar(Transform, listaColoresLegales);

    public void GenerarNuevaIdentidadPetardo()
    {
        var viejo = Transform.Find("personaje");
        // Renamed before Destroy so that a search for "personaje" cannot return the old model
        // while it is still in the hierarchy.
        if (viejo != null) { viejo.GameObject.Name = "explotado"; GameObject.Destroy(viejo.GameObject); }
        MaterializarPrefabPersonaje();
        coloresCuerpo = GenerarColoresPetardo();
    }

    /// <summary>
    /// White stands in when there are no colours, which avoids indexing an empty array.
    /// </summary>
    public Color ColorConfeti() => coloresCuerpo.Length == 0 ? Color.White : coloresCuerpo[Rng.Range(0, coloresCuerpo.Length)];

    float TiempoExplosionAlAzar() => Rng.Range(minTiempoExplosion, maxTiempoExplosion);

    void EncenderMecha()
    {
        // Looked up at the moment of lighting rather than cached, so it finds the current model
        // even after GenerarNuevaIdentidadPetardo has swapped it.
        Transform.Find("personaje/" + ModelosPetardo.RutaMechaEncendida)?.GameObject.SetActive(true);
        tiempoEncendido = Time.GameTime;
    }

    protected IEnumerator ProgramarEncenderMecha(float tiempoHastaEncender)
    {
        float t = tiempoHastaEncender;
        var tutorial = nivel0x0ControlTutorial;
        // With no tutorial the whole delay is one wait, and the burn-down starts as soon as the
        // fuse is lit.
        if (tutorial == null)
        {
            yield return Wait.Seconds(t);
            EncenderMecha();
            StartRoutine(ProgramarExplosion(TiempoExplosionAlAzar()));
            yield break;
        }
        while (!tutorial.permisoEncederMechas) yield return Wait.Seconds(0.1f);
        // Counts the delay down in 0.1 s steps, starting only once lighting is permitted. If the
        // explosion permission arrives midway, the remainder is shortened: with 4.5 s left it
        // waits 4.5 / 2.25 = 2 s and lights.
        while (true)
        {
            if (t < 0) break;
            if (tutorial.permisoProgramarExplosion)
            {
                yield return Wait.Seconds(t / 2.25f);
                break;
            }
            yield return Wait.Seconds(0.1f);
            t -= 0.1f;
        }
        // The fuse can stay lit without burning down here, since the loop below polls until
        // explosions are permitted.
        EncenderMecha();
        while (!tutorial.permisoProgramarExplosion) yield return Wait.Seconds(0.1f);
        StartRoutine(ProgramarExplosion(TiempoExplosionAlAzar()));
    }

    IEnumerator ProgramarExplosion(float tiempoHastaExplosion)
    {
        // For 2.3 s, n is 5 * 3 = 15 and each wait is about 0.153 s. The minimum of 1 keeps u / n
        // from dividing by zero when u is 0.
        float u = tiempoHastaExplosion;
        // Five visible steps per started second of fuse.
        int n = Math.Max(1, 5 * (int)MathF.Ceiling(u));
        var animator = GameObject.GetComponentInChildren<Animator>();
        // A missing animator or layer gives a negative index: the steps then pass unseen, but the
        // explosion keeps its timing.
        int capa = animator != null ? animator.GetLayerIndex("Mecha") : -1;
        for (int k = 1; k <= n; k++)
        {
            yield return Wait.Seconds(u / n);
            // In the controller built by ModelosPetardo this state has speed 0, so each call sets
            // the fuse length and holds it. The last step plays at 1, leaving the fuse at 0.08 of
            // its length.
            if (animator != null && capa >= 0) animator.Play("Consumo mecha", capa, (float)k / n);
        }

        tiempoExplosion = Time.GameTime;
        if (efectoExplosion.Alive())
        {
            // Positioned only now, so the explosion appears where the firecracker is at this
            // moment.
            efectoExplosion!.Transform.Position = Transform.Position;
            var mancha = efectoExplosion.Transform.Find("ManchaPetardoExplotado");
            if (mancha != null) mancha.LocalRotation = MathEx.Euler(new Vector3(90, Rng.Range(0, 360), 0));
            efectoExplosion.SetActive(true);
            spriteExplosion = efectoExplosion.Transform.Find("SpriteExplosion")?.GameObject;
            spriteExplosion?.SetActive(false);
        }
        // No yield follows, so the routine still reaches the light below, which belongs to the
        // separate copy and stays visible.
        GameObject.SetActive(false);
        if (lightEfectoExplosion.Alive())
            lightEfectoExplosion!.TweenIntensity(8, 0.05f).SetEase(Ease.OutBounce).SetLoops(2, LoopType.Yoyo);
    }
}
