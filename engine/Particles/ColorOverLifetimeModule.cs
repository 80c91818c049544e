/*
 * Holds the tint that Particle.GetCurrentColor multiplies into the start colour when enabled.
 */
namespace Tindrel.Engine;

[Serializable]
public sealed class ColorOverLifetimeModule
{
    public bool enabled;
    public MinMaxGradient color = Color.White;
}
