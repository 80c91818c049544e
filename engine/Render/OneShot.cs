/*
 * Carries one sound request as an immutable value, queued in Presentation.PendingOneShots.
 */
namespace Tindrel.Engine;

public readonly record struct OneShot(AudioSource Source, AudioClip Clip, float VolumeScale);
