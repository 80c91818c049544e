namespace Tindrel.Game;

/// <summary>
/// The Pinyata closing screen "11-resultados The End - Pinyata": only the thanks, whatever the records, and the way home.
/// </summary>
public class ControlPanelesUI_TheEnd_Pinyata : ControlPanelesUI_TheEndComun
{
    public override void Start()
    {
        ObtenerLiteralesThisIsTheEnd();
        Activar(thisIsTheEnd, true);
    }
}
