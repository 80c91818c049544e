using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A label that shows one text key. It is set once, at its first frame; a later language change
/// reaches it only when its scene is loaded again.
/// </summary>
public sealed class ObtenerUITextSegunIdioma : Component
{
    public string keyTextoIdioma = "";

    public override void Start()
    {
        var texto = GetComponent<Text>();
        if (texto == null)
        {
            Log.Error("*** ERROR *** ObtenerUITextSegunIdioma: no hay texto en '" + Transform.Path + "' para key='" + keyTextoIdioma + "'");
            return;
        }
        texto.text = Idioma.Texto(keyTextoIdioma, true);
    }
}
