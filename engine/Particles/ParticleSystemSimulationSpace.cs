/*
 * Decides whether ParticleSystem.EmitOne converts new particles to world space.
 */
namespace Tindrel.Engine;

public enum ParticleSystemSimulationSpace { Local, World }
