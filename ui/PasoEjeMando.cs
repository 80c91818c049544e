using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The held-stick stepping the level list and the world map share: a push moves at once, a held push moves again
/// after 0.5 s, then after waits 0.075 s shorter each time down to 0.125 s; letting the stick go to exactly 0 starts
/// over. The state lives in the screen's own fields, passed by reference.
/// </summary>
public static class PasoEjeMando
{
    public const float EsperaInicial = 0.5f, Reduccion = 0.075f, EsperaMinimaParaReducir = 0.2f;
    public const float UmbralVertical = 0.3f, ZonaMuerta = 0.05f;

    /// <summary>
    /// -1 or +1 when a step left or right is due now (the wait is then stamped from <paramref name="ahora"/>, whether the
    /// screen moves or refuses the move at an end); 0 when no step is due.
    /// </summary>
    public static int Paso(InputPlayer jugador, ref bool contabilizar, ref float ultima, ref float espera, float ahora)
    {
        if (jugador.GetAxisRaw(InputPlayer.Vertical) > UmbralVertical) return 0;
        float h = jugador.GetAxisRaw(InputPlayer.Horizontal);
        if (h == 0)
        {
            contabilizar = true;
            espera = EsperaInicial;
            return 0;
        }
        if (ahora > ultima + espera)
        {
            contabilizar = true;
            if (espera > EsperaMinimaParaReducir) espera -= Reduccion;
        }
        else if (!contabilizar) return 0;
        if (MathF.Abs(h) <= ZonaMuerta) return 0;
        ultima = ahora;
        contabilizar = false;
        return h < 0 ? -1 : 1;
    }
}
