/*
 * Builds particle effects in code and registers a builder for each combination of direction, shape
 * and filter under a name made by Nombre. Registrar has to run before a template can be asked for
 * by that name; Construir then makes the object, a root with a particle system in a child. The
 * root carries one of two small components, depending on direction. Both hand their Play and Stop
 * to the static helpers at the end, which share the lookup of the particle system and keep it in
 * the component's own field.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Root of an appear effect: plays and stops its first particle system with the ones below it.</summary>
public class EfectoAparecerEjecutar : Component
{
    /// <summary>
    /// A value set beforehand is kept, since Start and the helpers search only while this is null.
    /// </summary>
    public ParticleSystem? particulasPrincipal;

    public override void Start() => particulasPrincipal ??= GetComponentInChildren<ParticleSystem>(true);

    /// <summary>
    /// The field goes by reference so the helper can fill it, which lets Play work even when it is
    /// called before Start.
    /// </summary>
    public void Play() => EfectosAparecerDesaparecer.Play(this, ref particulasPrincipal);
    public void Stop() => EfectosAparecerDesaparecer.Stop(this, ref particulasPrincipal);
}

/// <summary>Root of a vanish effect; the twin of <see cref="EfectoAparecerEjecutar"/>.</summary>
public class EfectoDesaparecerEjecutar : Component
{
    public ParticleSystem? particulasPrincipal;

    public override void Start() => particulasPrincipal ??= GetComponentInChildren<ParticleSystem>(true);

    public void Play() => EfectosAparecerDesaparecer.Play(this, ref particulasPrincipal);
    public void Stop() => EfectosAparecerDesaparecer.Stop(this, ref particulasPrincipal);
}

/// <summary>
/// The 15 appear and 15 vanish effects, one per shape and filter colour, as templates named
/// "PrefabsEfectosAparecerDesaparecer/Aparecer/EfectoAparecer-SHAPE-FILTER" and ".../Desaparecer/EfectoDesaparecer-...".
/// </summary>
public static class EfectosAparecerDesaparecer
{
    public const string RaizAparecer = "PrefabsEfectosAparecerDesaparecer/Aparecer/EfectoAparecer-";
    public const string RaizDesaparecer = "PrefabsEfectosAparecerDesaparecer/Desaparecer/EfectoDesaparecer-";

    /// <summary>
    /// The enum members' names become part of the key: Nombre(true, Cubo, FiltroDerecha) ends in
    /// "Aparecer/EfectoAparecer-Cubo-FiltroDerecha". Renaming a member therefore changes the name
    /// that callers must ask for.
    /// </summary>
    public static string Nombre(bool aparecer, ControlAparecerDesaparecer.TipoEfecto efecto, ControlAparecerDesaparecer.TipoFiltro filtro) =>
        (aparecer ? RaizAparecer : RaizDesaparecer) + efecto + "-" + filtro;

    static bool registradas;

    /// <summary>Makes the 30 templates known by name (once a run).</summary>
    public static void Registrar()
    {
        // A second call returns here, so no name is registered twice.
        if (registradas) return;
        registradas = true;
        foreach (var efecto in Enum.GetValues<ControlAparecerDesaparecer.TipoEfecto>())
            foreach (var filtro in Enum.GetValues<ControlAparecerDesaparecer.TipoFiltro>())
            {
                // The lambdas below capture this turn's pair, so a builder run later still makes
                // its own shape and colour.
                var (e, f) = (efecto, filtro);
                Templates.Register(Nombre(true, e, f), () => Construir(true, e, f));
                Templates.Register(Nombre(false, e, f), () => Construir(false, e, f));
            }
    }

    /// <summary>The filter colour of the effects and the lenses: hue and brightness apart, for colour-blind players too.</summary>
    public static Color ColorFiltro(ControlAparecerDesaparecer.TipoFiltro f) => f switch
    {
        ControlAparecerDesaparecer.TipoFiltro.FiltroDerecha => new Color(0.9f, 0.25f, 0.2f),
        ControlAparecerDesaparecer.TipoFiltro.FiltroArriba => new Color(1f, 0.85f, 0.2f),
        _ => new Color(0.1f, 0.68f, 0.55f),
    };

    /// <summary>
    /// Runs from the colour to a tint 45% of the way to white, fully opaque throughout. For the
    /// FiltroDerecha red (0.9, 0.25, 0.2) the end is about (0.945, 0.59, 0.56).
    /// </summary>
    static Gradient Degradado(Color c) => new(new[] { new GradientColorKey(c, 0), new GradientColorKey(Color.Lerp(c, Color.White, 0.45f), 1) },
        new[] { new GradientAlphaKey(1, 0), new GradientAlphaKey(1, 1) });

    static GameObject Construir(bool aparecer, ControlAparecerDesaparecer.TipoEfecto efecto, ControlAparecerDesaparecer.TipoFiltro filtro)
    {
        // The object's name has no folder part, unlike the key it is registered under.
        var raiz = GameObject.CreateDetached((aparecer ? "EfectoAparecer-" : "EfectoDesaparecer-") + efecto + "-" + filtro);
        var ps = PiezasNivel.Hijo(raiz, "Particulas").AddComponent<ParticleSystem>();
        var c = ColorFiltro(filtro);
        // Nothing is emitted until Play is called on the root's component.
        ps.main.playOnAwake = false;
        ps.main.loop = false;
        ps.main.duration = 0.6f;
        // In world space, sparks already emitted stay where they are if the effect's object moves.
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.startColor = new MinMaxGradient(c, Color.Lerp(c, Color.White, 0.45f));
        // The sparks take the filter's colour-blind colour in that look.
        var cb = PlantillaGestorColor.ColorFiltroCB(filtro switch
        {
            ControlAparecerDesaparecer.TipoFiltro.FiltroDerecha => ControlFiltrosColor.TipoFiltrosColor.Derecha,
            ControlAparecerDesaparecer.TipoFiltro.FiltroArriba => ControlFiltrosColor.TipoFiltrosColor.Arriba,
            _ => ControlFiltrosColor.TipoFiltrosColor.Abajo,
        });
        // Receives the gradients for both looks, normal and colour-blind, so the template need not
        // be rebuilt for the other one.
        var chispas = ps.GameObject.AddComponent<StartRandomColorCB>();
        chispas.randomColorNormal = Degradado(c);
        chispas.randomColorCB = Degradado(cb);
        // With no steady rate, the particles come only from the burst set below, 14 or 26 at time
        // 0.
        ps.emission.rateOverTime = 0f;
        // Vanishing bursts out and falls; appearing is a short, slower sparkle.
        ps.main.startLifetime = aparecer ? new MinMaxCurve(0.25f, 0.45f) : new MinMaxCurve(0.4f, 0.7f);
        // Speed times lifetime gives the reach before gravity: appearing sparks travel about 0.08
        // to 0.4 units, vanishing ones 0.6 to 2.1.
        ps.main.startSpeed = aparecer ? new MinMaxCurve(0.3f, 0.9f) : new MinMaxCurve(1.5f, 3f);
        ps.main.startSize = aparecer ? new MinMaxCurve(0.06f, 0.14f) : new MinMaxCurve(0.1f, 0.22f);
        ps.main.gravityModifier = aparecer ? 0f : 0.5f;
        ps.emission.SetBursts(new[] { new Burst(0f, aparecer ? 14f : 26f) });
        ps.colorOverLifetime.enabled = true;
        // The colour keys stay white so the start colour shows unchanged; only the alpha moves,
        // from 1 to 0, and the sparks fade instead of popping out.
        ps.colorOverLifetime.color = new MinMaxGradient(new Gradient(
            new[] { new GradientColorKey(Color.White, 0), new GradientColorKey(Color.White, 1) },
            new[] { new GradientAlphaKey(1, 0), new GradientAlphaKey(0, 1) }));
        ps.shape.randomDirectionAmount = 0.3f;
        // The emitter follows the outline of what appears or vanishes: a unit cube, a bar 3 wide,
        // a bar 3 high or a ring.
        switch (efecto)
        {
            case ControlAparecerDesaparecer.TipoEfecto.Cubo:
                ps.shape.shapeType = ParticleSystemShapeType.Box;
                ps.shape.scale = new Vector3(1f, 1f, 1f);
                break;
            case ControlAparecerDesaparecer.TipoEfecto.Horizontal:
                ps.shape.shapeType = ParticleSystemShapeType.Box;
                ps.shape.scale = new Vector3(3f, 0.3f, 1f);
                break;
            case ControlAparecerDesaparecer.TipoEfecto.Vertical:
                ps.shape.shapeType = ParticleSystemShapeType.Box;
                ps.shape.scale = new Vector3(0.3f, 3f, 1f);
                break;
            case ControlAparecerDesaparecer.TipoEfecto.Helice:
                ps.shape.shapeType = ParticleSystemShapeType.Circle;
                ps.shape.radius = 0.8f;
                break;
            // Takes whatever shape has no case above, so a new enum value would also get this
            // narrow cone.
            default:
                ps.shape.shapeType = ParticleSystemShapeType.Cone;
                ps.shape.angle = 20f;
                ps.shape.radius = 0.1f;
                // A quarter turn about X brings the cone's axis from Z to the vertical.
                ps.shape.rotation = new Vector3(-90, 0, 0);
                break;
        }
        ps.material = Material.Named("efecto-filtro", Color.White, "Particles/Alpha Blended");
        // The component type tells the two directions apart, so callers must look for the one that
        // matches the name they asked for.
        if (aparecer) raiz.AddComponent<EfectoAparecerEjecutar>();
        else raiz.AddComponent<EfectoDesaparecerEjecutar>();
        return raiz;
    }

    internal static void Play(Component raiz, ref ParticleSystem? principal)
    {
        // Searches only while the caller's field is empty and stores the result there. If nothing
        // is found, the next call searches again and this one does nothing.
        principal ??= raiz.GetComponentInChildren<ParticleSystem>(true);
        principal?.Play(true);
    }

    internal static void Stop(Component raiz, ref ParticleSystem? principal)
    {
        principal ??= raiz.GetComponentInChildren<ParticleSystem>(true);
        // Clearing removes the live sparks at once, where a plain stop would let them finish their
        // lifetime.
        principal?.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
    }
}
