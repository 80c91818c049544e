/*
 * Selects the curve kind that PathTweener hands to TweenPath at startup.
 */
namespace Tindrel.Engine;

public enum PathType { Linear, CatmullRom }
