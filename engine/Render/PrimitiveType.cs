/*
 * Selects the mesh that Primitives.Create builds; its text is the fallback object name.
 */
using System.Numerics;

namespace Tindrel.Engine;

public enum PrimitiveType { Sphere, Capsule, Cylinder, Cube, Plane, Quad }
