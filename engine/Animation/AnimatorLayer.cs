/*
 * Describes one layer of an animator controller through chainable calls that append states and
 * transitions. Running animators remember a state by its index in States, so reordering the list
 * changes what they play.
 */
namespace Tindrel.Engine;

public sealed class AnimatorLayer
{
    public string Name { get; }
    public float DefaultWeight { get; set; } = 1f;
    public List<AnimatorState> States { get; } = new();
    public List<AnimatorTransition> Transitions { get; } = new();
    /// <summary>The state entered at start and reset; the first state when null.</summary>
    public string? DefaultState { get; set; }

    public AnimatorLayer(string name, float defaultWeight = 1f) { Name = name; DefaultWeight = defaultWeight; }

    public AnimatorLayer State(string name, float length = 1f, bool loop = false, StatePose? pose = null, float speed = 1f)
    {
        States.Add(new AnimatorState(name, length, loop, pose) { Speed = speed });
        return this;
    }

    /// <summary>Any other state goes to <paramref name="to"/> while the bool holds <paramref name="value"/>.</summary>
    public AnimatorLayer OnBool(string parameter, string to, bool value = true)
    {
        Transitions.Add(new AnimatorTransition(null, to, parameter, value));
        return this;
    }

    /// <summary>
    /// With a parameter, exitTime is ignored. Without one, the default -1 never fires; 0.9 fires
    /// once the normalised time reaches 0.9.
    /// </summary>
    public AnimatorLayer Transition(string from, string to, string? parameter = null, bool value = true, float exitTime = -1f)
    {
        Transitions.Add(new AnimatorTransition(from, to, parameter, value, exitTime));
        return this;
    }

    /// <summary>
    /// Of two states with the same name, the first is found; -1 means none.
    /// </summary>
    public int IndexOf(string state)
    {
        for (int i = 0; i < States.Count; i++) if (States[i].Name == state) return i;
        return -1;
    }

    /// <summary>
    /// An unknown DefaultState falls back to 0, as does an empty layer, so Rebind checks the state
    /// count first.
    /// </summary>
    internal int DefaultIndex => DefaultState != null && IndexOf(DefaultState) is var i and >= 0 ? i : 0;
}
