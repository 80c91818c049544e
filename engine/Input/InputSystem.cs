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
