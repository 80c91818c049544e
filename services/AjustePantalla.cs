/*
 * Shared helpers for the device-fitting components; Escalar replaces the local scale, so repeated
 * calls do not accumulate.
 */
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

static class AjustePantalla
{
    public static void Escalar(Transform t, float s) => t.LocalScale = new Vector3(s, s, 1f);
    public static bool EsGrande(AspectoPantalla.TipoDispositivo tipo) =>
        tipo is AspectoPantalla.TipoDispositivo.Grande or AspectoPantalla.TipoDispositivo.Grande4_3;
}
