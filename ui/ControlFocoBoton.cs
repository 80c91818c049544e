using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A button the controller can reach: holds the focus, shows a pulsing mark while a controller is in use,
/// clicks on "Submit" and hands the focus to a neighbour when the stick or pad is pushed.
/// </summary>
public class ControlFocoBoton : Component
{
    public Text? texto;
    public Image? image;
    public RawImage? rawImage;
    public GameObject? gameObjectFoco;
    public ControlFocoBoton? izquierda, derecha, arriba, abajo;
    public bool tieneElFocoEnAwake;
    public bool tieneElFoco;
    public bool estaMarcandoElFoco;
    public float timeObtenerFoco;
    public float esperaMoverFocoConGetAxis = 0.5f;
    public float minAlphaFoco = 0.5f;
    public ControlVerFocoOpcionSeleccionada? controlVerFocoOpcionSeleccionada;

    public const float UmbralEje = 0.3f;

    public override void Awake()
    {
        controlVerFocoOpcionSeleccionada = ControlVerFocoOpcionSeleccionada.Buscar();
        // Focus from creation keeps the focus time at 0, so the stick may move on at once.
        if (tieneElFocoEnAwake) tieneElFoco = true;
    }

    public override void Update()
    {
        if (tieneElFoco && estaMarcandoElFoco)
        {
            var jugador = JugadorEntrada.Actual;
            if (jugador.GetButtonDown(InputPlayer.Submit))
            {
                Log.Info("Submit -> " + Name);
                EjecutarOpcion();
            }
            if (tieneElFoco && Time.RealTime > timeObtenerFoco + esperaMoverFocoConGetAxis)
            {
                string? direccion = null;
                float h = jugador.GetAxisRaw(InputPlayer.Horizontal);
                if (MathF.Abs(h) > UmbralEje) direccion = h < 0 ? "izquierda" : "derecha";
                else
                {
                    float v = jugador.GetAxisRaw(InputPlayer.Vertical);
                    if (MathF.Abs(v) > UmbralEje) direccion = v < 0 ? "abajo" : "arriba";
                }
                if (direccion != null)
                {
                    var vecino = Vecino(this, direccion);
                    if (vecino != null) PasarElFocoA(vecino, direccion);
                }
            }
        }
        if (tieneElFoco)
        {
            // A button made before "/GestorPartida" came in looks for the poll again.
            if (!controlVerFocoOpcionSeleccionada.Alive()) controlVerFocoOpcionSeleccionada = ControlVerFocoOpcionSeleccionada.Buscar();
            bool debeMarcar = controlVerFocoOpcionSeleccionada.Alive() && controlVerFocoOpcionSeleccionada!.VerFoco();
            if (debeMarcar && !estaMarcandoElFoco) MarcarFoco();
            else if (!debeMarcar && estaMarcandoElFoco) DesMarcarFoco();
        }
        else if (estaMarcandoElFoco) DesMarcarFoco();
    }

    public void DarElFoco()
    {
        tieneElFoco = true;
        timeObtenerFoco = Time.RealTime;
    }

    public void QuitarElFoco() => tieneElFoco = false;

    public bool TieneElFoco() => tieneElFoco;

    /// <summary>Runs what a tap on the button runs. The button is checked again here: it may have been hidden or
    /// switched off since it got the focus, and a stale focus must not click it.</summary>
    public void EjecutarOpcion()
    {
        var boton = GetComponent<Button>();
        if (boton == null || !GameObject.ActiveInHierarchy || !boton.IsInteractable())
        {
            Log.Warning("*** AVISO *** Submit ignorado: '" + Name + "' no esta activo o habilitado");
            return;
        }
        boton.Click();
    }

    /// <summary>
    /// Walks from <paramref name="opcion"/> in <paramref name="direccion"/> to the first option that is shown and
    /// enabled and gives it the focus. The walk stops at the end of the links or when it comes back to an option
    /// it already tried (this one included): then the focus stays here.
    /// </summary>
    public void PasarElFocoA(ControlFocoBoton? opcion, string direccion)
    {
        var probadas = new HashSet<ControlFocoBoton> { this };
        for (var o = opcion; o.Alive(); o = Vecino(o!, direccion))
        {
            if (!probadas.Add(o!)) return;
            if (!EsEnfocable(o!, enJerarquia: true)) continue;
            tieneElFoco = false;
            o!.tieneElFoco = true;
            o.timeObtenerFoco = Time.RealTime;
            return;
        }
    }

    /// <summary>The neighbour in a direction ("izquierda", "derecha", "arriba", "abajo"); none for another word.</summary>
    public static ControlFocoBoton? Vecino(ControlFocoBoton o, string direccion) => direccion switch
    {
        "izquierda" => o.izquierda,
        "derecha" => o.derecha,
        "arriba" => o.arriba,
        "abajo" => o.abajo,
        _ => null,
    };

    /// <summary>Shown (in the hierarchy, or by its own flag while its panel still waits to appear) with an enabled button.</summary>
    public static bool EsEnfocable(ControlFocoBoton o, bool enJerarquia)
    {
        if (!o.Alive()) return false;
        bool activo = enJerarquia ? o.GameObject.ActiveInHierarchy : o.GameObject.ActiveSelf;
        if (!activo) return false;
        var boton = o.GetComponent<Button>();
        return boton != null && boton.Enabled && boton.interactable;
    }

    IEnumerable<Graphic> Marcas()
    {
        if (texto.Alive()) yield return texto!;
        if (image.Alive()) yield return image!;
        if (rawImage.Alive()) yield return rawImage!;
    }

    public void MarcarFoco()
    {
        foreach (var g in Marcas()) { g.KillTweens(); g.Fade(minAlphaFoco, 0.3f).SetLoops(-1, LoopType.Yoyo); }
        if (gameObjectFoco.Alive()) gameObjectFoco!.SetActive(true);
        estaMarcandoElFoco = true;
    }

    public void DesMarcarFoco()
    {
        foreach (var g in Marcas()) { g.KillTweens(); g.Fade(1f, 0.1f); }
        if (gameObjectFoco.Alive()) gameObjectFoco!.SetActive(false);
        estaMarcandoElFoco = false;
    }
}
