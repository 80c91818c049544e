/*
 * Turns sampled device state into named actions. InputSystem.BeginFrame samples keys and pads
 * first and then calls Evaluate, which clears the actions, passes the bindings of enabled maps
 * through Feed and settles each action's value and held flag. The Get methods only look up that
 * result, so their answers hold until the next Evaluate, and edits to the maps show from then on.
 */
namespace Tindrel.Engine;

/// <summary>
/// One numbered player: named button and axis actions read through the binding table of its
/// controller maps. Every connected device feeds the player.
/// </summary>
public sealed class InputPlayer
{
    public const string Submit = "Submit", Cancel = "Cancel", Pause = "Pause",
        YellowFilter = "YellowFilter", RedFilter = "RedFilter", GreenFilter = "GreenFilter", NoFilters = "NoFilters",
        Horizontal = "Horizontal", Vertical = "Vertical";

    /// <summary>
    /// Held against HeldBefore gives the press and release edges; the other numbers are gathered by
    /// Feed and merged into Value at the end of Evaluate.
    /// </summary>
    sealed class ActionState
    {
        public ActionKind Kind;
        public bool Held, HeldBefore;
        /// <summary>
        /// DigitalPos stays in 0..1 and DigitalNeg in -1..0, kept apart so that opposite keys can
        /// cancel; Analog holds the signed stick value of greatest magnitude.
        /// </summary>
        public float Value, DigitalPos, DigitalNeg, Analog;
    }

    readonly InputSystem system;
    readonly Dictionary<string, ActionState> actions = new();
    /// <summary>
    /// Unknown names already logged, so a read repeated every frame reports its error once per
    /// name.
    /// </summary>
    readonly HashSet<string> reportedUnknown = new();

    public int Id { get; }
    public string Name => "Player" + Id;
    /// <summary>The binding table: edit, add or remove bindings and maps freely.</summary>
    public readonly List<ControllerMap> Maps = new();

    /// <summary>
    /// The keyboard or gamepad that last had a press (or a stick pushed), none before any. Touches
    /// and the mouse do not count as a controller and leave it as it was.
    /// </summary>
    public Controller? LastActiveController { get; internal set; }

    /// <summary>The device used last, the pointer included.</summary>
    public Controller? LastActiveDevice { get; internal set; }

    /// <summary>A keyboard or gamepad has been used (the focus marks show).</summary>
    public bool UsingController => LastActiveController != null;

    /// <summary>
    /// Each read builds a new list, so a stored result does not follow later connections.
    /// </summary>
    public IReadOnlyList<Controller> Joysticks => system.Joysticks;

    internal InputPlayer(InputSystem system, int id)
    {
        this.system = system;
        Id = id;
        foreach (var n in new[] { Submit, Cancel, Pause, YellowFilter, RedFilter, GreenFilter, NoFilters })
            DefineAction(n, ActionKind.Button);
        DefineAction(Horizontal, ActionKind.Axis);
        DefineAction(Vertical, ActionKind.Axis);
        AddDefaultMaps();
    }

    /// <summary>Adds an action name (a developer key, say); bindings may name it afterwards.</summary>
    public void DefineAction(string name, ActionKind kind)
    {
        if (string.IsNullOrEmpty(name)) return;
        // A name that exists keeps its first kind and its state; defining it again changes
        // nothing.
        if (!actions.ContainsKey(name)) actions[name] = new ActionState { Kind = kind };
    }

    public bool HasAction(string name) => name != null && actions.ContainsKey(name);

    void AddDefaultMaps()
    {
        var kb = new ControllerMap(ControllerKind.Keyboard);
        void K(string a, KeyCode k, AxisContribution c = AxisContribution.Positive) => kb.Bindings.Add(InputBinding.ForKey(a, k, c));
        K(Submit, KeyCode.Enter); K(Submit, KeyCode.KeypadEnter); K(Submit, KeyCode.Space);
        K(Cancel, KeyCode.Backspace);
        K(Pause, KeyCode.P);
        K(YellowFilter, KeyCode.Alpha1); K(RedFilter, KeyCode.Alpha2); K(GreenFilter, KeyCode.Alpha3); K(NoFilters, KeyCode.Alpha0);
        K(Horizontal, KeyCode.LeftArrow, AxisContribution.Negative); K(Horizontal, KeyCode.RightArrow);
        K(Horizontal, KeyCode.A, AxisContribution.Negative); K(Horizontal, KeyCode.D);
        K(Vertical, KeyCode.DownArrow, AxisContribution.Negative); K(Vertical, KeyCode.UpArrow);
        K(Vertical, KeyCode.S, AxisContribution.Negative); K(Vertical, KeyCode.W);
        Maps.Add(kb);

        var pad = new ControllerMap(ControllerKind.Joystick);
        void B(string a, GamepadButton b, AxisContribution c = AxisContribution.Positive) => pad.Bindings.Add(InputBinding.ForButton(a, b, c));
        // One button may feed several actions: South raises both Submit and GreenFilter, East both
        // Cancel and RedFilter.
        B(Submit, GamepadButton.South); B(Cancel, GamepadButton.East); B(Pause, GamepadButton.Start);
        B(YellowFilter, GamepadButton.North); B(RedFilter, GamepadButton.East); B(GreenFilter, GamepadButton.South);
        B(NoFilters, GamepadButton.West);
        pad.Bindings.Add(InputBinding.ForAxis(Horizontal, GamepadAxis.LeftX));
        pad.Bindings.Add(InputBinding.ForAxis(Vertical, GamepadAxis.LeftY));
        B(Horizontal, GamepadButton.DPadLeft, AxisContribution.Negative); B(Horizontal, GamepadButton.DPadRight);
        B(Vertical, GamepadButton.DPadDown, AxisContribution.Negative); B(Vertical, GamepadButton.DPadUp);
        Maps.Add(pad);
    }

    /// <summary>Switches maps on or off: all of them, or those of one category.</summary>
    public void SetMapsEnabled(bool enabled, string? category = null)
    {
        // An action held only through a map switched off here reads as released at the next
        // evaluation.
        foreach (var m in Maps) if (category == null || m.Category == category) m.Enabled = enabled;
    }

    /// <summary>
    /// Evaluated lazily over the live lists, disabled maps included, so copy the result before
    /// adding or removing bindings while looping over it.
    /// </summary>
    public IEnumerable<InputBinding> BindingsFor(string action) =>
        Maps.SelectMany(m => m.Bindings).Where(b => b.Action == action);

    // ----- reads -----

    ActionState? Get(string name)
    {
        if (name != null && actions.TryGetValue(name, out var s)) return s;
        if (reportedUnknown.Add(name ?? "")) Log.Error("*** ERROR *** Acción de entrada desconocida: " + name);
        return null;
    }

    public bool GetButtonDown(string action) { var s = Get(action); return s != null && s.Held && !s.HeldBefore; }
    public bool GetButton(string action) => Get(action)?.Held ?? false;
    public bool GetButtonUp(string action) { var s = Get(action); return s != null && !s.Held && s.HeldBefore; }
    /// <summary>The axis value after dead zones, -1..1, with no smoothing.</summary>
    public float GetAxisRaw(string action) => Get(action)?.Value ?? 0f;
    public float GetAxis(string action) => GetAxisRaw(action);

    // ----- evaluation -----

    internal void Evaluate()
    {
        // HeldBefore must take the old Held before it is cleared. Two evaluations in a row on
        // unchanged devices make both equal, which GetPlayer uses so that a new player sees no
        // false press.
        foreach (var s in actions.Values) { s.HeldBefore = s.Held; s.Held = false; s.Value = s.DigitalPos = s.DigitalNeg = s.Analog = 0; }
        foreach (var map in Maps)
        {
            if (!map.Enabled) continue;
            foreach (var b in map.Bindings)
            {
                // A binding to an undefined action is skipped without a log entry and starts
                // working once the action is defined.
                if (b.Action == null || !actions.TryGetValue(b.Action, out var s)) continue;
                if (map.Kind == ControllerKind.Keyboard && b.Source == BindingSource.Key)
                    Feed(s, b, system.KeyHeld(b.Key) ? 1f : 0f, false);
                else if (map.Kind == ControllerKind.Joystick)
                    foreach (var p in system.pads)
                    {
                        if (b.Source == BindingSource.GamepadButton) Feed(s, b, p.Now[(int)b.Button] ? 1f : 0f, false);
                        else if (b.Source == BindingSource.GamepadAxis) Feed(s, b, system.PadAxis(p, b.Axis), true);
                    }
            }
        }
        foreach (var s in actions.Values)
        {
            if (s.Kind == ActionKind.Axis)
            {
                // Opposite keys cancel out; a stick wins over keys only when pushed further.
                float digital = s.DigitalPos + s.DigitalNeg;
                // Left and right keys together give -1 + 1 = 0, so a stick at 0.4 then wins; a
                // single right key gives 1 and beats a stick at -0.6. A tie goes to the keys.
                s.Value = Math.Clamp(MathF.Abs(digital) >= MathF.Abs(s.Analog) ? digital : s.Analog, -1f, 1f);
                // Axis actions thus answer the button reads too, but jumping from -1 straight to 1
                // gives no new down edge.
                s.Held = s.Value != 0;
            }
            else s.Value = s.Held ? 1f : 0f;
        }
    }

    /// <summary>
    /// Merges one binding's reading into its action; keeping extremes rather than sums means two
    /// keys for the same direction still give 1.
    /// </summary>
    static void Feed(ActionState s, InputBinding b, float raw, bool analog)
    {
        float v;
        if (analog)
        {
            if (b.Invert) raw = -raw;
            float a = MathF.Abs(raw);
            // The cap below 1 keeps the divisor in the rescaling above zero.
            float dz = Math.Clamp(b.DeadZone, 0f, 0.99f);
            // With a dead zone of 0.2, a raw 0.2 gives 0, 0.6 gives 0.4 / 0.8 = 0.5, and 1 gives
            // 1.
            v = a <= dz ? 0f : MathF.Sign(raw) * Math.Min(1f, (a - dz) / (1f - dz));
            // Inversion has already happened, so the sign kept here is that of the inverted value.
            if (b.Contribution == AxisContribution.Positive) v = MathF.Max(v, 0);
            else if (b.Contribution == AxisContribution.Negative) v = MathF.Min(v, 0);
        }
        else
        {
            // Full counts as positive for keys and buttons; Negative together with Invert gives +1
            // again.
            v = raw * (b.Contribution == AxisContribution.Negative ? -1f : 1f) * (b.Invert ? -1f : 1f);
        }
        // For button actions the threshold meets the rescaled value: 0.5 with a dead zone of 0.2
        // needs a raw 0.6. Held is only ever set here, so one active binding is enough.
        if (s.Kind == ActionKind.Axis)
        {
            if (analog) { if (MathF.Abs(v) > MathF.Abs(s.Analog)) s.Analog = v; }
            else if (v > 0) s.DigitalPos = MathF.Max(s.DigitalPos, v);
            else if (v < 0) s.DigitalNeg = MathF.Min(s.DigitalNeg, v);
        }
        else if (analog ? MathF.Abs(v) >= b.PressThreshold : v != 0) s.Held = true;
    }
}
