/*
 * Decides whether ParticleSystem.Stop also drops the live particles at once.
 */
namespace Tindrel.Engine;

public enum ParticleSystemStopBehavior { StopEmittingAndClear, StopEmitting }
