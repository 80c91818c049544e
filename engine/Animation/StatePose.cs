namespace Tindrel.Engine;

/// <summary>Poses the objects under <paramref name="root"/> for a normalised time; <paramref name="weight"/> 0..1 blends with what is there.</summary>
public delegate void StatePose(Transform root, float normalizedTime, float weight);
