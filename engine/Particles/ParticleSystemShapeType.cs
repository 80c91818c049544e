/*
 * Picks where ParticleSystem.ShapePoint places new particles and where they head.
 */
namespace Tindrel.Engine;

public enum ParticleSystemShapeType { Sphere, Hemisphere, Cone, Box, Circle, Edge }
