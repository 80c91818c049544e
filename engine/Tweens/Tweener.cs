/*
 * Holds the start, end and change of one animated value and writes the blend of them through the
 * setter. Startup must run before Render, since it reads the getter and fills the fields that
 * Render blends; Render then takes its progress from EasedProgress and reads the getter no more.
 * ShiftIncrement moves start and end together for incremental loops, leaving the change as it was.
 * The arithmetic helpers at the end pick their formula by the type of T, and As and From carry
 * values between T and the concrete type.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tindrel.Engine;

/// <summary>
/// Tweens one value through a getter and a setter. The start value is read when the tween starts
/// (after its delay, or when its sequence reaches it); a relative tween's end is that start plus the end given.
/// Works for float, double, int (rounded), Vector2, Vector3, Vector4, Color and Quaternion (spherical).
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    /// <summary>
    /// Set by Startup; change is the step of one cycle, and stays fixed while start and end are
    /// shifted.
    /// </summary>
    T startValue, endValue, change;
    /// <summary>
    /// Kept apart from endValue so that a second Startup of a relative tween adds the offset to the
    /// fresh start, not to the previous end.
    /// </summary>
    readonly T givenEnd;

    internal Tweener(TweenModule module, Func<T> getter, Action<T> setter, T end, float duration) : base(module)
    {
        this.getter = getter;
        this.setter = setter;
        givenEnd = end;
        endValue = end;
        // Zero, negative and NaN durations all become 0.
        this.duration = duration > 0 && !float.IsNaN(duration) ? duration : 0;
    }

    public T StartValue => startValue;
    /// <summary>
    /// Until Startup has run this is the end as given, which for a relative tween is still only the
    /// offset.
    /// </summary>
    public T EndValue => endValue;

    internal override void Startup()
    {
        startValue = getter();
        endValue = isRelative ? Add(startValue, givenEnd) : givenEnd;
        change = Diff(startValue, endValue);
    }

    /// <summary>
    /// Computes the value from the stored start and end, not from the last one written, so times
    /// can be rendered in any order.
    /// </summary>
    internal override void Render(double at, int cycle)
    {
        // The flag makes TweenModule.Step kill the tween once Advance returns; returning here
        // keeps the setter from touching a destroyed target.
        if (TargetDead) { aborting = true; return; }
        float k = EasedProgress(at);
        T a = startValue, b = endValue;
        // Later cycles are offset without changing the fields: from 2 to 5 the change is 3, so
        // cycle 2 runs from 8 to 11.
        if (loopType == LoopType.Incremental && cycle > 0)
        {
            a = Step(startValue, change, cycle);
            b = Step(endValue, change, cycle);
        }
        setter(Lerp(a, b, k));
    }

    internal override void RewindToStart() => Render(0, 0);

    internal override void ShiftIncrement(int times)
    {
        // With times 2 and NetCycles 3, both ends move by six changes.
        times *= NetCycles;
        // Before Startup there is no measured change to move by, and Startup would overwrite the
        // shift anyway.
        if (!initialized || times == 0) return;
        startValue = Step(startValue, change, times);
        endValue = Step(endValue, change, times);
    }

    // ----- value arithmetic; the type tests fold away when the JIT specialises T -----

    static T Lerp(T a, T b, float k)
    {
        // The progress is not clamped, so an ease that overshoots passes the end: 0 to 10 at 1.1
        // gives 11.
        if (typeof(T) == typeof(float)) { float x = As<float>(a), y = As<float>(b); return From(x + (y - x) * k); }
        if (typeof(T) == typeof(Vector3)) return From(Vector3.Lerp(As<Vector3>(a), As<Vector3>(b), k));
        if (typeof(T) == typeof(Color))
        {
            Color x = As<Color>(a), y = As<Color>(b);
            return From(new Color(x.R + (y.R - x.R) * k, x.G + (y.G - x.G) * k, x.B + (y.B - x.B) * k, x.A + (y.A - x.A) * k));
        }
        if (typeof(T) == typeof(Vector2)) return From(Vector2.Lerp(As<Vector2>(a), As<Vector2>(b), k));
        if (typeof(T) == typeof(Vector4)) return From(Vector4.Lerp(As<Vector4>(a), As<Vector4>(b), k));
        if (typeof(T) == typeof(double)) { double x = As<double>(a), y = As<double>(b); return From(x + (y - x) * k); }
        // Math.Round sends halves to the even number: 0 to 5 at 0.5 is 2.5 and gives 2.
        if (typeof(T) == typeof(int)) { int x = As<int>(a), y = As<int>(b); return From((int)Math.Round(x + (double)(y - x) * k)); }
        if (typeof(T) == typeof(Quaternion)) return From(Quaternion.Slerp(As<Quaternion>(a), As<Quaternion>(b), k));
        throw new NotSupportedException("tween type " + typeof(T));
    }

    static T Add(T a, T b)
    {
        if (typeof(T) == typeof(float)) return From(As<float>(a) + As<float>(b));
        if (typeof(T) == typeof(Vector3)) return From(As<Vector3>(a) + As<Vector3>(b));
        if (typeof(T) == typeof(Color)) { Color x = As<Color>(a), y = As<Color>(b); return From(new Color(x.R + y.R, x.G + y.G, x.B + y.B, x.A + y.A)); }
        if (typeof(T) == typeof(Vector2)) return From(As<Vector2>(a) + As<Vector2>(b));
        if (typeof(T) == typeof(Vector4)) return From(As<Vector4>(a) + As<Vector4>(b));
        if (typeof(T) == typeof(double)) return From(As<double>(a) + As<double>(b));
        if (typeof(T) == typeof(int)) return From(As<int>(a) + As<int>(b));
        // The offset multiplies on the right, the order Diff and Step also use, so Diff recovers
        // it from the sum.
        if (typeof(T) == typeof(Quaternion)) return From(Quaternion.Normalize(As<Quaternion>(a) * As<Quaternion>(b)));
        throw new NotSupportedException("tween type " + typeof(T));
    }

    /// <summary>The change from a to b (for a quaternion, the rotation that takes a to b).</summary>
    static T Diff(T a, T b)
    {
        if (typeof(T) == typeof(float)) return From(As<float>(b) - As<float>(a));
        if (typeof(T) == typeof(Vector3)) return From(As<Vector3>(b) - As<Vector3>(a));
        if (typeof(T) == typeof(Color)) { Color x = As<Color>(a), y = As<Color>(b); return From(new Color(y.R - x.R, y.G - x.G, y.B - x.B, y.A - x.A)); }
        if (typeof(T) == typeof(Vector2)) return From(As<Vector2>(b) - As<Vector2>(a));
        if (typeof(T) == typeof(Vector4)) return From(As<Vector4>(b) - As<Vector4>(a));
        if (typeof(T) == typeof(double)) return From(As<double>(b) - As<double>(a));
        if (typeof(T) == typeof(int)) return From(As<int>(b) - As<int>(a));
        // Solves a * d = b for d, hence the inverse of a on the left.
        if (typeof(T) == typeof(Quaternion)) return From(Quaternion.Normalize(Quaternion.Inverse(As<Quaternion>(a)) * As<Quaternion>(b)));
        throw new NotSupportedException("tween type " + typeof(T));
    }

    /// <summary>v moved by <paramref name="times"/> changes.</summary>
    static T Step(T v, T change, int times)
    {
        if (typeof(T) == typeof(float)) return From(As<float>(v) + As<float>(change) * times);
        if (typeof(T) == typeof(Vector3)) return From(As<Vector3>(v) + As<Vector3>(change) * times);
        if (typeof(T) == typeof(Color)) { Color x = As<Color>(v), c = As<Color>(change); return From(new Color(x.R + c.R * times, x.G + c.G * times, x.B + c.B * times, x.A + c.A * times)); }
        if (typeof(T) == typeof(Vector2)) return From(As<Vector2>(v) + As<Vector2>(change) * times);
        if (typeof(T) == typeof(Vector4)) return From(As<Vector4>(v) + As<Vector4>(change) * times);
        if (typeof(T) == typeof(double)) return From(As<double>(v) + As<double>(change) * times);
        if (typeof(T) == typeof(int)) return From(As<int>(v) + As<int>(change) * times);
        if (typeof(T) == typeof(Quaternion))
        {
            var d = As<Quaternion>(change);
            // Rounding can leave W just outside -1..1, where Acos would return NaN.
            float w = Math.Clamp(d.W, -1f, 1f);
            float angle = 2 * MathF.Acos(w);
            float s = MathF.Sqrt(MathF.Max(0, 1 - w * w));
            // With almost no rotation the axis is undefined and the division below would blow up,
            // so v stays as it is.
            if (s < 1e-6f) return v;
            var axis = new Vector3(d.X, d.Y, d.Z) / s;
            // Scaling the angle repeats the rotation: a 90 degree change taken 3 times turns by
            // 270 degrees about the same axis.
            return From(Quaternion.Normalize(As<Quaternion>(v) * Quaternion.CreateFromAxisAngle(axis, angle * times)));
        }
        throw new NotSupportedException("tween type " + typeof(T));
    }

    /// <summary>
    /// Reinterprets the bits with no check or boxing, so it may be called only after the type test
    /// has shown that T is TV.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static TV As<TV>(T v) => Unsafe.As<T, TV>(ref v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static T From<TV>(TV v) => Unsafe.As<TV, T>(ref v);
}
