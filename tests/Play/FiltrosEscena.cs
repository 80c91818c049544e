using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Play;

/// <summary>
/// The filter controller from its template with the lens camera and the controls, a play camera looking
/// at a level whose four layers hold one block beside the character and one at the screen's edge.
/// </summary>
public sealed class FiltrosEscena : IDisposable
{
    public readonly Harness H = new() { FrameTime = 0.02f };
    public readonly ControlFiltrosColor F;
    public readonly GameObject Nivel, Personaje, Menu;
    public readonly Camera Camara;
    public readonly ControlFocoJuego Foco;

    public static readonly ControlFiltrosColor.TipoFiltrosColor[] Tipos =
        { ControlFiltrosColor.TipoFiltrosColor.Izquierda, ControlFiltrosColor.TipoFiltrosColor.Derecha, ControlFiltrosColor.TipoFiltrosColor.Arriba, ControlFiltrosColor.TipoFiltrosColor.Abajo };

    public FiltrosEscena(bool conNivel = true, bool inicializar = true, Action? antes = null)
    {
        JuegoDePrueba.ReiniciarEstaticos();
        Screen.Set(1280, 720);
        antes?.Invoke();
        var pack = new GameObject("PackCamara");
        pack.Transform.Position = new Vector3(0, 0, -10);
        Camara = pack.AddComponent<Camera>();
        Camara.fieldOfView = 60;
        Personaje = new GameObject("Personaje");
        Nivel = new GameObject("Nivel");
        if (conNivel)
            foreach (var t in Tipos)
            {
                var capa = PiezasNivel.Hijo(Nivel, "EscenarioFiltro" + t, default, vivo: true);
                bloques[t + "Cerca"] = Bloque(capa, t + "Cerca", new Vector3(0.3f, 0, 0));
                // The right edge of the view, 10 units in front of the camera: viewport x ~ 1.
                bloques[t + "Lejos"] = Bloque(capa, t + "Lejos", new Vector3(10f * MathF.Tan(MathF.PI / 6) * 16f / 9f, 0, 0));
            }
        Menu = new GameObject("Menu");
        var filtros = Templates.Instantiate("FiltrosColor", Menu.Transform)!;
        filtros.Name = "FiltrosColor";
        Templates.Instantiate("MenuCamera", Menu.Transform)!.Name = "MenuCamera";
        var controles = Templates.Instantiate("MenuControles", Menu.Transform)!;
        controles.Name = "MenuControles";
        var paneles = PiezasNivel.Hijo(Menu, "PanelesUI", default, vivo: true);
        Foco = paneles.AddComponent<ControlFocoJuego>();
        Templates.Instantiate("Sonidos")!.Name = "Sonidos";
        F = filtros.GetComponent<ControlFiltrosColor>()!;
        H.Step();
        if (inicializar) F.InicializarNivel();
    }

    public static GameObject Bloque(GameObject capa, string nombre, Vector3 pos)
    {
        var b = PiezasNivel.Hijo(capa, nombre, pos, vivo: true);
        var holder = PiezasNivel.Hijo(b, "AparecerDesaparecer", default, vivo: true);
        holder.AddComponent<ControlAparecerDesaparecer>();
        return b;
    }

    readonly Dictionary<string, GameObject> bloques = new();

    /// <summary>A block by name ("DerechaCerca", "AbajoLejos"), found also while hidden.</summary>
    public GameObject Objeto(string nombre) => bloques[nombre];

    public bool Visible(string nombre) => Objeto(nombre).ActiveSelf;

    /// <summary>An object's vanishing control: it left the object for the layer's container at the set-up.</summary>
    public ControlAparecerDesaparecer Control(string nombre)
    {
        var o = Objeto(nombre).Transform;
        return FiltrosEscena.Tipos.SelectMany(t => F.Lista(t)).First(c => c.objetoSeguir == o);
    }

    public void Poseer(params ControlFiltrosColor.TipoFiltrosColor[] tipos)
    {
        foreach (var t in tipos) Prefs.SetInt(ControlFiltrosColor.ClaveInventario(t), 1);
        F.ActualizarBotonesInventario();
    }

    public GameObject Boton(ControlFiltrosColor.TipoFiltrosColor t) => H.Find("/Menu/MenuControles/Filtros/FiltrosConBotones/" + t)!;

    public InputDriver Driver => H.World.GetModule<InputSystem>().Driver;
    Controller? pad;
    public Controller Pad => pad ??= Driver.ConnectGamepad("Xbox Wireless Controller");

    /// <summary>A click on a widget's centre, one frame down.</summary>
    public void Pulsar(GameObject widget)
    {
        var r = ((RectTransform)widget.Transform).ScreenRect;
        Driver.Tap(H, new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
    }

    public bool Sono(string sonido) => H.Find("/Sonidos/" + sonido)!.GetComponent<AudioSource>()!.isPlaying;

    public void Dispose()
    {
        H.Dispose();
        Screen.Set(Screen.DefaultWidth, Screen.DefaultHeight);
        JuegoDePrueba.ReiniciarEstaticos();
    }
}
