using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// Devices and players. Device state is written between frames (by the desktop or by
/// <see cref="InputDriver"/>) and sampled once at the start of each frame, so every component of
/// a frame sees the same edges. A press and release that both happen between two frames still
/// count as one frame down.
/// </summary>
public sealed class InputSystem : EngineModule
{
    public override int Order => -1000;

    static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    // keyboard
    readonly bool[] keyPending = new bool[KeyCount], keyPulse = new bool[KeyCount];
    readonly bool[] keyNow = new bool[KeyCount], keyBefore = new bool[KeyCount];

    internal sealed class Pad
    {
        public Controller Controller = null!;
        public readonly bool[] Pending = new bool[ButtonCount], Pulse = new bool[ButtonCount];
        public readonly bool[] Now = new bool[ButtonCount], Before = new bool[ButtonCount];
        public readonly float[] AxesPending = new float[AxisCount], Axes = new float[AxisCount], AxesBefore = new float[AxisCount];
    }
    internal readonly List<Pad> pads = new();
    int nextPadId = 1;

    // pointer
    readonly List<PointerEvent> pointerPending = new();
    readonly List<PointerEvent> pointerFrame = new();
    readonly Dictionary<int, Vector2> pointersDown = new();

    readonly Dictionary<int, InputPlayer> players = new();

    public Controller Keyboard { get; } = new() { Id = 0, Name = "Keyboard", Kind = ControllerKind.Keyboard };
    public Controller Pointer { get; } = new() { Id = 0, Name = "Pointer", Kind = ControllerKind.Pointer };

    /// <summary>Keys that make the back signal (the phone's back button arrives as Escape).</summary>
    public readonly List<KeyCode> BackKeys = new() { KeyCode.Escape };

    /// <summary>The back key went down this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Raised when a joystick is connected.</summary>
    public event Action<Controller>? ControllerAdded;
    public event Action<Controller>? ControllerRemoved;

    InputDriver? driver;
    /// <summary>Writes device state: the desktop's device poll and the tests both use it.</summary>
    public InputDriver Driver => driver ??= new InputDriver(this);

    public IReadOnlyList<Controller> Joysticks => pads.Select(p => p.Controller).ToList();

    /// <summary>Pointer events of this frame, in the order they happened.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => pointerFrame;
    /// <summary>Fingers (or the mouse button) down after this frame's events, by id.</summary>
    public IReadOnlyDictionary<int, Vector2> PointersDown => pointersDown;
    /// <summary>Last known pointer position, for hover and the desktop cursor.</summary>
    public Vector2 PointerPosition { get; private set; }
    /// <summary>Mouse-wheel notches turned this frame (positive away from the player), over <see cref="PointerPosition"/>.</summary>
    public float ScrollWheel { get; private set; }
    float scrollPending;

    public InputSystem() => players[0] = new InputPlayer(this, 0);

    /// <summary>The input player by number; the game uses player 0. Others are made on first use.</summary>
    public InputPlayer GetPlayer(int id)
    {
        if (!players.TryGetValue(id, out var p))
        {
            p = new InputPlayer(this, id);
            players[id] = p;
            p.Evaluate();
            p.Evaluate(); // what is held now is held, not pressed this frame
        }
        return p;
    }

    public InputPlayer Player => GetPlayer(0);

    // ----- raw device reads (developer tools, tests) -----

    public bool GetKey(KeyCode k) => keyNow[(int)k];
    public bool GetKeyDown(KeyCode k) => keyNow[(int)k] && !keyBefore[(int)k];
    public bool GetKeyUp(KeyCode k) => !keyNow[(int)k] && keyBefore[(int)k];

    internal bool KeyHeld(KeyCode k) => keyNow[(int)k];
    internal bool AnyPadButton(GamepadButton b)
    {
        foreach (var p in pads) if (p.Now[(int)b]) return true;
        return false;
    }

    // ----- writes from the driver -----

    internal void SetKey(KeyCode k, bool down)
    {
        if (k == KeyCode.None) return;
        int i = (int)k;
        if (down && !keyPending[i]) keyPulse[i] = true;
        keyPending[i] = down;
    }

    internal Pad? FindPad(Controller? c) => c == null ? pads.FirstOrDefault() : pads.FirstOrDefault(p => p.Controller == c);

    internal void SetPadButton(Controller? c, GamepadButton b, bool down)
    {
        var p = FindPad(c);
        if (p == null) { Log.Warning("InputDriver: no hay ningún mando conectado"); return; }
        int i = (int)b;
        if (down && !p.Pending[i]) p.Pulse[i] = true;
        p.Pending[i] = down;
    }

    internal void SetPadAxis(Controller? c, GamepadAxis a, float v)
    {
        var p = FindPad(c);
        if (p == null) { Log.Warning("InputDriver: no hay ningún mando conectado"); return; }
        if (float.IsNaN(v)) v = 0;
        p.AxesPending[(int)a] = Math.Clamp(v, -1f, 1f);
    }

    internal Controller AddPad(string name, Guid hardwareType)
    {
        var c = new Controller { Id = nextPadId++, Name = name ?? "", Kind = ControllerKind.Joystick, HardwareTypeGuid = hardwareType };
        pads.Add(new Pad { Controller = c });
        var handlers = ControllerAdded;
        if (handlers != null)
            foreach (Action<Controller> h in handlers.GetInvocationList())
                World.Guard(h, x => x(c));
        return c;
    }

    internal void RemovePad(Controller c)
    {
        var p = pads.FirstOrDefault(x => x.Controller == c);
        if (p == null) return;
        pads.Remove(p);
        c.IsConnected = false;
        foreach (var pl in players.Values)
        {
            if (pl.LastActiveController == c) pl.LastActiveController = null;
            if (pl.LastActiveDevice == c) pl.LastActiveDevice = null;
        }
        var handlers = ControllerRemoved;
        if (handlers != null)
            foreach (Action<Controller> h in handlers.GetInvocationList())
                World.Guard(h, x => x(c));
    }

    internal void AddScroll(float notches)
    {
        if (float.IsFinite(notches)) scrollPending += notches;
    }

    internal void AddPointerEvent(PointerEvent e)
    {
        if (float.IsNaN(e.Position.X) || float.IsNaN(e.Position.Y)) return;
        pointerPending.Add(e);
    }

    internal bool PendingPointerDown(int id)
    {
        bool down = pointersDown.ContainsKey(id);
        foreach (var e in pointerPending)
            if (e.Id == id) down = e.Phase is PointerPhase.Down or PointerPhase.Move;
        return down;
    }

    // ----- the frame -----

    public override void BeginFrame()
    {
        Controller? active = null;

        Array.Copy(keyNow, keyBefore, KeyCount);
        for (int i = 0; i < KeyCount; i++)
        {
            keyNow[i] = keyPending[i] || keyPulse[i];
            keyPulse[i] = false;
            if (keyNow[i] && !keyBefore[i]) active = Keyboard;
        }
        BackPressed = false;
        foreach (var k in BackKeys) if (GetKeyDown(k)) BackPressed = true;
        ScrollWheel = scrollPending;
        scrollPending = 0;

        foreach (var p in pads)
        {
            Array.Copy(p.Now, p.Before, ButtonCount);
            Array.Copy(p.Axes, p.AxesBefore, AxisCount);
            for (int i = 0; i < ButtonCount; i++)
            {
                p.Now[i] = p.Pending[i] || p.Pulse[i];
                p.Pulse[i] = false;
                if (p.Now[i] && !p.Before[i]) active = p.Controller;
            }
            for (int i = 0; i < AxisCount; i++)
            {
                p.Axes[i] = p.AxesPending[i];
                // A stick counts as activity once it is pushed well past any dead zone.
                if (MathF.Abs(p.Axes[i]) >= 0.5f && MathF.Abs(p.AxesBefore[i]) < 0.5f) active = p.Controller;
            }
        }

        pointerFrame.Clear();
        pointerFrame.AddRange(pointerPending);
        pointerPending.Clear();
        foreach (var e in pointerFrame)
        {
            PointerPosition = e.Position;
            if (e.Phase == PointerPhase.Down) { pointersDown[e.Id] = e.Position; active = Pointer; }
            else if (e.Phase == PointerPhase.Move) { if (pointersDown.ContainsKey(e.Id)) pointersDown[e.Id] = e.Position; }
            else pointersDown.Remove(e.Id);
        }

        foreach (var pl in players.Values)
        {
            pl.Evaluate();
            if (active == null) continue;
            pl.LastActiveDevice = active;
            if (active.Kind != ControllerKind.Pointer) pl.LastActiveController = active;
        }
    }

    internal float PadAxis(Pad p, GamepadAxis a) => p.Axes[(int)a];
}

/// <summary>
/// One numbered player: named button and axis actions read through the binding table of its
/// controller maps. Every connected device feeds the player.
/// </summary>
public sealed class InputPlayer
{
    public const string Submit = "Submit", Cancel = "Cancel", Pause = "Pause",
        YellowFilter = "YellowFilter", RedFilter = "RedFilter", GreenFilter = "GreenFilter", NoFilters = "NoFilters",
        Horizontal = "Horizontal", Vertical = "Vertical";

    sealed class ActionState
    {
        public ActionKind Kind;
        public bool Held, HeldBefore;
        public float Value, DigitalPos, DigitalNeg, Analog;
    }

    readonly InputSystem system;
    readonly Dictionary<string, ActionState> actions = new();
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
        foreach (var m in Maps) if (category == null || m.Category == category) m.Enabled = enabled;
    }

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
        foreach (var s in actions.Values) { s.HeldBefore = s.Held; s.Held = false; s.Value = s.DigitalPos = s.DigitalNeg = s.Analog = 0; }
        foreach (var map in Maps)
        {
            if (!map.Enabled) continue;
            foreach (var b in map.Bindings)
            {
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
                s.Value = Math.Clamp(MathF.Abs(digital) >= MathF.Abs(s.Analog) ? digital : s.Analog, -1f, 1f);
                s.Held = s.Value != 0;
            }
            else s.Value = s.Held ? 1f : 0f;
        }
    }

    static void Feed(ActionState s, InputBinding b, float raw, bool analog)
    {
        float v;
        if (analog)
        {
            if (b.Invert) raw = -raw;
            float a = MathF.Abs(raw);
            float dz = Math.Clamp(b.DeadZone, 0f, 0.99f);
            v = a <= dz ? 0f : MathF.Sign(raw) * Math.Min(1f, (a - dz) / (1f - dz));
            if (b.Contribution == AxisContribution.Positive) v = MathF.Max(v, 0);
            else if (b.Contribution == AxisContribution.Negative) v = MathF.Min(v, 0);
        }
        else
        {
            v = raw * (b.Contribution == AxisContribution.Negative ? -1f : 1f) * (b.Invert ? -1f : 1f);
        }
        if (s.Kind == ActionKind.Axis)
        {
            if (analog) { if (MathF.Abs(v) > MathF.Abs(s.Analog)) s.Analog = v; }
            else if (v > 0) s.DigitalPos = MathF.Max(s.DigitalPos, v);
            else if (v < 0) s.DigitalNeg = MathF.Min(s.DigitalNeg, v);
        }
        else if (analog ? MathF.Abs(v) >= b.PressThreshold : v != 0) s.Held = true;
    }
}
