using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

// ----- level triggers -----

/// <summary>Sets the animation action "accion-" + <see cref="numAccion"/> when the character enters.</summary>
public class ActivarAccionAnimator : Component
{
    public Animator? animator;
    public string numAccion = "1";

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.Alive() || other.GameObject.Name != ZonaPersonaje.NombrePersonaje) return;
        Log.Info("ActivarAccionAnimator 'accion-" + numAccion + "'");
        if (animator.Alive()) animator!.SetBool("accion-" + numAccion, true);
    }
}

/// <summary>Plays an explosion when the character enters, hiding a model with it.</summary>
public class ActivarEfectoExplosion : Component
{
    public ParticleSystem? explosion;
    public GameObject? skinOcultar;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.Alive() || other.GameObject.Name != ZonaPersonaje.NombrePersonaje) return;
        if (explosion.Alive()) explosion!.Play();
        if (skinOcultar.Alive()) skinOcultar!.SetActive(false);
    }
}

/// <summary>On a falling block: dust and a camera shake each time it lands on "Suelo".</summary>
public class ActivarEfectoPolvoAlCaerUnBloque : Component
{
    public ParticleSystem? polvo1, polvo2;
    public ControlCamara? controlCamara;

    public override void Start()
    {
        controlCamara = GameObject.Find("/PackCamara")?.GetComponent<ControlCamara>();
        if (controlCamara == null) Log.Error("*** error *** No se encuentra el componente 'ControlCamara'");
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.Alive() || other.GameObject.Name != "Suelo") return;
        if (polvo1.Alive()) polvo1!.Play();
        if (polvo2.Alive()) polvo2!.Play();
        if (controlCamara.Alive()) controlCamara!.VibracionCamara(1);
    }
}

// ----- particle helpers -----

/// <summary>Emits only while the object's parent at creation is hidden (a pickup taken or vanished).</summary>
public class ControlEmisionParticulasQuieto : Component
{
    public GameObject? objetoReferenciaEmisionParticulas;
    public ParticleSystem? particulasQuieto;
    public EmissionModule? particulasQuietoEmissionModule;

    public override void Awake()
    {
        objetoReferenciaEmisionParticulas = Transform.Parent?.GameObject;
        particulasQuieto = GetComponent<ParticleSystem>();
        if (particulasQuieto == null) return;
        particulasQuietoEmissionModule = particulasQuieto.emission;
        particulasQuietoEmissionModule.enabled = false;
    }

    public override void Update()
    {
        if (particulasQuietoEmissionModule == null || objetoReferenciaEmisionParticulas == null) return;
        particulasQuietoEmissionModule.enabled = !objetoReferenciaEmisionParticulas.Alive() || !objetoReferenciaEmisionParticulas.ActiveInHierarchy;
    }
}

/// <summary>Destroys its particle object once the system has run and its last particles have died.</summary>
public class ParticulasDestruirAlFinalizar : Component
{
    public ParticleSystem? pSystem;

    public override void Awake() => pSystem = GetComponent<ParticleSystem>();

    public override void Start() => StartRoutine(Destruir());

    /// <summary>The system's run plus the longest life of a particle emitted at its end.</summary>
    public float SegundosHastaDestruir() =>
        pSystem == null ? 0 : pSystem.main.duration + MathF.Max(pSystem.main.startLifetime.constantMax, pSystem.main.startLifetime.constant);

    IEnumerator Destruir()
    {
        yield return Wait.Seconds(SegundosHastaDestruir());
        GameObject.Destroy(GameObject);
    }
}

/// <summary>Keeps its particle system animating on real time while the game is paused.</summary>
public class ParticulasNoPararPorTimeScaleCero : Component
{
    public ParticleSystem? pSystem;
    public bool simulInicializada;
    public float lastInterval;
    public float deltaTime;

    public override void Awake() => pSystem = GetComponent<ParticleSystem>();

    public override void Update()
    {
        if (pSystem == null) return;
        if (Time.TimeScale == 0)
        {
            if (!simulInicializada)
            {
                lastInterval = Time.RealTime;
                simulInicializada = true;
                return;
            }
            deltaTime = Time.RealTime - lastInterval;
            lastInterval = Time.RealTime;
            // A stopped or finished system is left alone: simulating it would start it over.
            if (pSystem.isPlaying || pSystem.isPaused) pSystem.Simulate(deltaTime, true, false);
        }
        else if (simulInicializada)
        {
            // Only what was still running goes on; a one-shot that ended meanwhile is not started again.
            if (pSystem.isPaused) pSystem.Play(true);
            simulInicializada = false;
        }
    }
}

/// <summary>Recolours the live confetti every frame with the firecracker's colours, or with a forced set.</summary>
public class ModificarColorConfeti : Component
{
    public IdentidadPetardo? identidadPetardo;
    public bool forzarSetColores;
    public Color[] setColoresForzados = Array.Empty<Color>();
    public ParticleSystem? m_System;
    public Particle[]? m_Particles;

    public override void Awake()
    {
        identidadPetardo = GameObject.Find("/Personaje")?.GetComponent<IdentidadPetardo>();
        m_System = GetComponent<ParticleSystem>();
    }

    public override void LateUpdate()
    {
        if (m_System == null) return;
        int max = m_System.main.maxParticles;
        if (m_Particles == null || m_Particles.Length < max) m_Particles = new Particle[max];
        int n = m_System.GetParticles(m_Particles);
        // An empty forced set has nothing to draw from: the firecracker's colours are taken instead.
        bool forzado = forzarSetColores && setColoresForzados.Length > 0;
        if (!forzado && identidadPetardo == null) return;
        for (int i = 0; i < n; i++)
        {
            var c = forzado ? setColoresForzados[Rng.Range(0, setColoresForzados.Length)] : identidadPetardo!.ColorConfeti();
            m_Particles[i].startColor = c;
        }
        m_System.SetParticles(m_Particles, n);
    }
}

/// <summary>The pickup effect of a flame node, shown where the node was when it is taken.</summary>
public class ControlEfectoAlCoger : Component
{
    public GameObject? efectoAlCoger;

    public override void Awake()
    {
        if (efectoAlCoger != null) efectoAlCoger.SetActive(false);
    }

    public void VerEfecto()
    {
        if (!efectoAlCoger.Alive()) return;
        efectoAlCoger!.Transform.SetParent(Transform.Parent, true);
        efectoAlCoger.SetActive(true);
    }
}

/// <summary>A node's still particles and its moving trail, switched by its controller.</summary>
public class ControlParticulasMoverQuedarQuieto : Component
{
    public ParticleSystem? particulasQuieto;
    public EmissionModule? particulasQuietoEmissionModule;
    public ParticleSystem? rastroMover;
    public EmissionModule? rastroMoverEmissionModule;
    public GameObject? skinOcultarMientrasRastroMover;

    public override void Awake()
    {
        if (particulasQuieto != null) (particulasQuietoEmissionModule = particulasQuieto.emission).enabled = false;
        if (rastroMover != null) (rastroMoverEmissionModule = rastroMover.emission).enabled = false;
        if (skinOcultarMientrasRastroMover != null) skinOcultarMientrasRastroMover.SetActive(false);
    }

    public void VerParticulasQuieto(bool ver)
    {
        if (particulasQuietoEmissionModule != null) particulasQuietoEmissionModule.enabled = ver;
    }

    public void VerParticulasRastroMover(bool ver)
    {
        if (rastroMoverEmissionModule == null) return;
        rastroMoverEmissionModule.enabled = ver;
        if (skinOcultarMientrasRastroMover.Alive()) skinOcultarMientrasRastroMover!.SetActive(!ver);
    }
}

// ----- utilities -----

/// <summary>Shows or hides level helper geometry by the level's visibility switches, once at the first frame.</summary>
public class CondicionesVisibilidadRender : Component
{
    public enum TipoRenderEvaluarCondicionesVisibilidad { Skin = 0, ColliderParaSkin = 1, Acion = 2 }

    public TipoRenderEvaluarCondicionesVisibilidad tipoRenderEvaluarCondicionesVisibilidad = TipoRenderEvaluarCondicionesVisibilidad.ColliderParaSkin;

    public override void Start()
    {
        switch (tipoRenderEvaluarCondicionesVisibilidad)
        {
            case TipoRenderEvaluarCondicionesVisibilidad.Skin: GameObject.SetActive(ControlCargaNiveles.renderSkin); break;
            case TipoRenderEvaluarCondicionesVisibilidad.ColliderParaSkin: Render(ControlCargaNiveles.renderCollidersParaSkin); break;
            case TipoRenderEvaluarCondicionesVisibilidad.Acion: Render(ControlCargaNiveles.renderAciones); break;
            default:
                Log.Warning("*** error (tipo render no contemplado) *** tipoRenderEvaluarCondicionesVisibilidad=" + tipoRenderEvaluarCondicionesVisibilidad);
                break;
        }
    }

    void Render(bool ver)
    {
        var r = GetComponent<Renderer>();
        if (r != null) r.Enabled = ver;
    }
}

/// <summary>Deactivates its object when it is created, unless told not to first.</summary>
public class DesactivarEnAwake : Component
{
    public bool desactivar = true;

    public override void Awake()
    {
        if (desactivar) GameObject.SetActive(false);
    }
}

/// <summary>Removes its object as soon as it is created.</summary>
public class DestruirEnAwake : Component
{
    public override void Awake()
    {
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
    }
}

/// <summary>Switches its object's renderer off when it is created.</summary>
public class OcultarRenderEnAwake : Component
{
    public bool ocultar = true;

    public override void Awake()
    {
        var r = GetComponent<Renderer>();
        if (ocultar && r != null) r.Enabled = false;
    }
}

/// <summary>Removes its object some seconds of game time after a countdown starts.</summary>
public class ProgramarAutodestruccion : Component
{
    public void IniciarCuentaAtras(float tiempoRestante) => StartRoutine(CuentaAtras(tiempoRestante));

    IEnumerator CuentaAtras(float tiempoRestante)
    {
        yield return Wait.Seconds(tiempoRestante);
        GameObject.SetActive(false);
        GameObject.Destroy(GameObject);
    }
}

// ----- path data -----

/// <summary>A path: its points in order and the time to travel it.</summary>
public class Polyline : Component
{
    public List<Vector3> nodes = new() { new Vector3(-3, 0, 0), new Vector3(3, 0, 0) };
    public float duracionRecorrido = 10;
}

/// <summary>A list of points placed in a scene.</summary>
public class Simple2DTerrain : Component
{
    public List<Vector3> nodes = new();
}

// ----- tween test behaviours -----

/// <summary>A cube of a random colour drifting back and forth in a filter layer.</summary>
public class PruMoverCuboTween : Component
{
    public int color;
    public Transform? transformNivel;

    public override void Start()
    {
        transformNivel = GameObject.Find("/Nivel")?.Transform;
        color = Rng.Range(0, 10);
        var (c, capa) = color switch
        {
            0 => (new Color(1, 0, 0, 1), "FiltroDerecha"),
            1 => (new Color(0, 1, 0, 1), "FiltroIzquierda"),
            2 => (new Color(0, 0, 1, 1), "FiltroArriba"),
            _ => (new Color(1, 1, 1, 1), "SinFiltro"),
        };
        var r = GetComponent<Renderer>();
        var m = r?.material;
        if (m != null) m.color = c;
        var padre = transformNivel?.Find(capa);
        if (padre != null) Transform.SetParent(padre, true);
        Transform.Position = new Vector3(Rng.Range(-2f, 2f), Rng.Range(-3f, 0f), Rng.Range(-2f, 2f));
        var destino = new Vector3(Rng.Range(-4f, 4f), Rng.Range(-4f, 2.5f), Rng.Range(-4f, 4f));
        Transform.Move(destino, 2).SetLoops(-1, LoopType.Yoyo);
        if (color >= 3 && m != null) m.Fade(0, 2).SetLoops(-1, LoopType.Yoyo);
    }
}

/// <summary>Sends its object once along its path, looking ahead, turning only about Y.</summary>
public class PruPathTween : Component
{
    public Polyline? camino1;

    public override void Start()
    {
        if (camino1 == null || camino1.nodes.Count == 0) return;
        Transform.Position = camino1.nodes[0];
        Transform.MovePath(camino1.nodes, camino1.duracionRecorrido, PathType.CatmullRom, 10)
            .SetLookAhead(0.01f, Axis.X | Axis.Z).SetEase(Ease.Linear);
    }
}

/// <summary>Turns its object back and forth a whole turn about its own Y axis, endlessly.</summary>
public class PruRotarCuboTween : Component
{
    public override void Awake()
    {
        Log.Info("PruRotarCuboTween");
        Transform.LocalRotate(new Vector3(0, 360, 0), 1, RotateMode.Numeric).SetRelative().SetLoops(-1, LoopType.Yoyo);
    }
}
