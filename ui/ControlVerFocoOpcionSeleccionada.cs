using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Lives on "/GestorPartida": whether a controller is the last active input (polled once a second of
/// real time, so the focus marks do not flicker) and whether the input blocker locks the focus.
/// </summary>
public class ControlVerFocoOpcionSeleccionada : Component
{
    /// <summary>A controller is in use; written only by the poll.</summary>
    public bool connected;
    /// <summary>The input blocker is up.</summary>
    public bool evitarInteraccionUsuario;

    public override void Start() => StartRoutine(ProgramarVerConexion());

    IEnumerator ProgramarVerConexion()
    {
        while (true)
        {
            connected = JugadorEntrada.Actual.LastActiveController != null;
            yield return CoroutineUtilities.WaitForRealTime(1f);
        }
    }

    /// <summary>The focus mark may show.</summary>
    public bool VerFoco() => connected && !evitarInteraccionUsuario;

    public void EvitarInteraccionUsuario() => evitarInteraccionUsuario = true;
    public void LiberarEvitarInteraccionUsuario() => evitarInteraccionUsuario = false;

    public bool AplicarAspectoMFi() => connected;
    public bool PermitirBotonPause() => !evitarInteraccionUsuario;

    /// <summary>The one on "/GestorPartida", none when that object or the component is missing.</summary>
    public static ControlVerFocoOpcionSeleccionada? Buscar() =>
        GameObject.Find("/GestorPartida")?.GetComponent<ControlVerFocoOpcionSeleccionada>();
}
