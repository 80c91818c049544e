using System.Numerics;

namespace Tindrel.Engine;

/// <summary>
/// The widget layer: keeps the canvases, lays them out, answers hit tests (widgets front to back,
/// then the 3D world), and turns this frame's pointer events into presses, clicks and drags on
/// controls and into gesture input. Runs right after input sampling.
/// </summary>
public sealed class UISystem : EngineModule
{
    public override int Order => -900;

    /// <summary>Movement in reference units (768 to the screen height) after which a touch is a drag (and a click is off for scroll views).</summary>
    public float DragThreshold = 10f;

    /// <summary>
    /// The smallest letter, in pixels, a text is drawn at while nothing animates its scale: where the canvas and a
    /// panel's fit shrink a layout further (a small window), the layout shrinks and its letters keep this size.
    /// 0 lets letters shrink with the layout.
    /// </summary>
    public float MinimumTextPixels = 12f;

    float DragThresholdPixels => DragThreshold * Math.Max(1, Screen.Height) / Canvas.ReferenceHeight;

    readonly List<IWorldPointerHitTester> worldTesters = new() { new CameraPointerHitTester() };
    readonly Dictionary<int, PointerTrack> tracks = new();

    sealed class PointerTrack
    {
        public readonly PointerData Data = new();
        public IPointerDownHandler? Pressed;
        public GameObject? PressedObject;
        public IDragHandler? Drag;
        public bool ClickEligible = true;
        public readonly List<Gesture> Gestures = new();
    }

    public void AddWorldHitTester(IWorldPointerHitTester tester) { if (tester != null && !worldTesters.Contains(tester)) worldTesters.Add(tester); }
    public void RemoveWorldHitTester(IWorldPointerHitTester tester) => worldTesters.Remove(tester);

    // ----- canvases and traversal -----

    readonly List<Canvas> canvases = new();
    internal void Register(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void Unregister(Canvas c) => canvases.Remove(c);

    readonly List<KeepClear> keepClear = new();
    internal void AddKeepClear(KeepClear k) { if (!keepClear.Contains(k)) keepClear.Add(k); }
    internal void RemoveKeepClear(KeepClear k) => keepClear.Remove(k);

    /// <summary>
    /// The screen rectangles of the shown <see cref="KeepClear"/> widgets outside <paramref name="except"/>; with it, only
    /// those drawn over it (one it covers is hidden by it anyway).
    /// </summary>
    public List<Rect> KeepClearRects(Transform? except = null)
    {
        List<Transform>? order = null;
        if (except != null && keepClear.Count > 0) CollectDrawOrder(order = new List<Transform>());
        return KeepClearRects(except, order);
    }

    /// <summary>As <see cref="KeepClearRects(Transform?)"/>, with the draw order at hand (the layout pass has it): needed when <paramref name="except"/> is given.</summary>
    internal List<Rect> KeepClearRects(Transform? except, List<Transform>? order)
    {
        var list = new List<Rect>();
        if (keepClear.Count == 0) return list;
        int Index(Transform t) => order!.FindIndex(e => e == t);
        int own = order != null ? Index(except!) : -1;
        foreach (var k in keepClear)
        {
            if (!k.IsActiveAndEnabled || k.Transform is not RectTransform rt) continue;
            if (except != null && rt.IsChildOf(except)) continue;
            if (GroupAlpha(rt) <= 0.01f) continue;
            if (own >= 0 && Index(rt) < own) continue;
            list.Add(rt.ScreenRect);
        }
        return list;
    }

    /// <summary>Root canvases in draw order: by sorting order, then by place in the object tree.</summary>
    public List<Canvas> RootCanvases()
    {
        var list = new List<(Canvas c, List<int> key)>();
        foreach (var c in canvases)
            if (c.IsActiveAndEnabled && !c.IsDestroyed && c.IsRootCanvas) list.Add((c, TreeKey(c.Transform)));
        list.Sort((a, b) =>
        {
            int o = a.c.sortingOrder.CompareTo(b.c.sortingOrder);
            if (o != 0) return o;
            for (int i = 0; i < Math.Min(a.key.Count, b.key.Count); i++)
                if (a.key[i] != b.key[i]) return a.key[i].CompareTo(b.key[i]);
            return a.key.Count.CompareTo(b.key.Count);
        });
        var roots = new List<Canvas>(list.Count);
        foreach (var x in list) roots.Add(x.c);
        return roots;
    }

    static List<int> TreeKey(Transform t)
    {
        var key = new List<int>();
        for (var p = t; p != null; p = p.Parent) key.Add(p.GetSiblingIndex());
        key.Reverse();
        return key;
    }

    /// <summary>Every active widget in draw order (back to front).</summary>
    public List<UIElement> Elements()
    {
        var list = new List<UIElement>();
        CollectElements(list);
        return list;
    }

    void CollectElements(List<UIElement> list)
    {
        list.Clear();
        foreach (var canvas in RootCanvases())
        {
            UILayout.RootFrame(canvas, out var local, out var frame);
            Visit(canvas.Transform, local, frame, default, false, 1f, true, true, canvas, list, true);
        }
    }

    /// <summary>
    /// The widgets in the order <see cref="Elements"/> lists them, without working out where each lies: the layout
    /// pass and the keep-clear test need only the order, and they run every frame.
    /// </summary>
    void CollectDrawOrder(List<Transform> list)
    {
        list.Clear();
        foreach (var canvas in RootCanvases()) AddDrawn(canvas.Transform, list);
    }

    static void AddDrawn(Transform t, List<Transform> list)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        list.Add(t);
        foreach (var ch in t.Children) AddDrawn(ch, list);
    }

    // The layout pass runs every frame; it walks a kept list rather than a new one (a fresh one if a layout re-enters it).
    readonly List<Transform> arrangeBuffer = new();
    bool arranging;

    static void Visit(Transform t, Rect local, UIFrame frame, Rect clip, bool clipped, float alpha, bool blocks, bool interactable,
        Canvas canvas, List<UIElement> list, bool isRoot)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        bool masks = false;
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is CanvasGroup g)
            {
                if (!g.IsActiveAndEnabled) continue;
                if (g.ignoreParentGroups) { alpha = g.alpha; blocks = g.blocksRaycasts; interactable = g.interactable; }
                else { alpha *= g.alpha; blocks &= g.blocksRaycasts; interactable &= g.interactable; }
            }
            else if (c is RectMask m && m.IsActiveAndEnabled) masks = true;
        }
        var screen = frame.Map(local);
        list.Add(new UIElement(t, screen, frame, clip, clipped, alpha, blocks, interactable, canvas));
        if (masks)
        {
            clip = clipped ? clip.Intersect(screen) : screen;
            clipped = true;
        }
        foreach (var ch in t.Children)
        {
            Rect cl; UIFrame cf;
            if (ch is RectTransform rt) UILayout.Child(rt, local, frame, out cl, out cf);
            else { cl = local; cf = frame; }
            Visit(ch, cl, cf, clip, clipped, alpha, blocks, interactable, canvas, list, false);
        }
    }

    /// <summary>Product of the canvas-group alphas above (and on) the object.</summary>
    public static float GroupAlpha(Transform t)
    {
        float a = 1f;
        for (var p = t; p != null; p = p.Parent)
        {
            bool stop = false;
            var comps = p.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                a *= g.alpha;
                stop |= g.ignoreParentGroups;
            }
            if (stop) break;
        }
        return a;
    }

    public static bool GroupsAllowInteraction(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            bool stop = false;
            var comps = p.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.interactable) return false;
                stop |= g.ignoreParentGroups;
            }
            if (stop) break;
        }
        return true;
    }

    static bool IsRaycastTarget(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            if (c is Graphic g && g.raycastTarget) return true;
            if (c is Collider) return true; // a box on a widget catches touches (panel backgrounds)
        }
        return false;
    }

    // ----- hit tests -----

    /// <summary>Widgets under a screen point, front-most first.</summary>
    public List<GameObject> RaycastWidgets(Vector2 screen)
    {
        var hits = new List<GameObject>();
        var els = Elements();
        for (int i = els.Count - 1; i >= 0; i--)
        {
            var e = els[i];
            if (!e.BlocksRaycasts || !e.ScreenRect.Contains(screen)) continue;
            if (e.Clipped && !e.Clip.Contains(screen)) continue;
            if (IsRaycastTarget(e.Transform.GameObject)) hits.Add(e.Transform.GameObject);
        }
        return hits;
    }

    /// <summary>The front-most thing under a screen point: a widget first, else a 3D object.</summary>
    public PointerHit? HitTest(Vector2 screen)
    {
        var w = RaycastWidgets(screen);
        if (w.Count > 0) return new PointerHit(w[0], true, Vector3.Zero);
        foreach (var t in worldTesters)
        {
            bool ok;
            GameObject target; Vector3 point;
            try { ok = t.TryHit(screen, out target, out point); }
            catch (Exception e) { Log.Error("*** ERROR *** Prueba de toque en el mundo: " + e.Message); continue; }
            if (ok && target != null && !target.IsDestroyed) return new PointerHit(target, false, point);
        }
        return null;
    }

    // ----- the frame -----

    public override void BeginFrame()
    {
        var input = World.FindModule<InputSystem>();
        // Hit tests need this frame's layout; without touches the late pass is enough.
        if (input == null || input.PointerEvents.Count == 0) return;
        ArrangeLayouts();
        foreach (var e in input.PointerEvents)
        {
            switch (e.Phase)
            {
                case PointerPhase.Down: Down(e); break;
                case PointerPhase.Move: Move(e); break;
                case PointerPhase.Up: Up(e, false); break;
                case PointerPhase.Cancel: Up(e, true); break;
            }
        }
    }

    public override void LateFrame() => ArrangeLayouts();

    void Down(PointerEvent e)
    {
        if (tracks.ContainsKey(e.Id)) Up(new PointerEvent(e.Id, PointerPhase.Cancel, e.Position), true);
        var tr = new PointerTrack();
        var d = tr.Data;
        d.Id = e.Id; d.Position = d.PressPosition = e.Position; d.Delta = Vector2.Zero;
        d.PressRealTime = World.Clock.RealTime;
        var hit = HitTest(e.Position);
        d.PressTarget = hit?.Target;
        tracks[e.Id] = tr;
        if (hit is not { } h) return;

        if (h.IsWidget)
        {
            tr.Pressed = FindUp<IPointerDownHandler>(h.Target, out tr.PressedObject);
            if (tr.Pressed != null) World.Guard(tr.Pressed, x => x.OnPointerDown(d));
        }
        for (var t = h.Target.Transform; t != null; t = t.Parent)
            foreach (var g in t.GameObject.GetComponents<Gesture>())
                if (g.IsActiveAndEnabled) tr.Gestures.Add(g);
        foreach (var g in tr.Gestures) World.Guard(g, x => x.PointerPressed(d));
    }

    void Move(PointerEvent e)
    {
        if (!tracks.TryGetValue(e.Id, out var tr)) return;
        var d = tr.Data;
        d.Delta = e.Position - d.Position;
        d.Position = e.Position;
        if (!d.Dragging && Vector2.Distance(d.PressPosition, e.Position) > DragThresholdPixels && d.PressTarget != null && !d.PressTarget.IsDestroyed)
        {
            d.Dragging = true;
            tr.Drag = FindUp<IDragHandler>(d.PressTarget, out var dragObj);
            if (tr.Drag != null)
            {
                if (tr.Drag is not Slider) tr.ClickEligible = tr.Drag == tr.Pressed as IDragHandler;
                var saved = d.Delta;
                d.Delta = e.Position - d.PressPosition; // the whole movement so far goes with the first drag step
                World.Guard(tr.Drag, x => x.OnBeginDrag(d));
                World.Guard(tr.Drag, x => x.OnDrag(d));
                d.Delta = saved;
            }
        }
        else if (d.Dragging && tr.Drag != null && !((Component)tr.Drag).IsDestroyed)
            World.Guard(tr.Drag, x => x.OnDrag(d));
        foreach (var g in tr.Gestures) if (g.Alive()) World.Guard(g, x => x.PointerMoved(d));
    }

    void Up(PointerEvent e, bool cancelled)
    {
        if (!tracks.TryGetValue(e.Id, out var tr)) return;
        tracks.Remove(e.Id);
        var d = tr.Data;
        d.Delta = cancelled ? Vector2.Zero : e.Position - d.Position;
        if (!cancelled) d.Position = e.Position;
        if (tr.Pressed is Component pc && pc.Alive())
        {
            World.Guard(tr.Pressed as IPointerUpHandler, x => x?.OnPointerUp(d));
            if (!cancelled && tr.ClickEligible && tr.PressedObject != null && tr.Pressed is IPointerClickHandler click)
            {
                // A click needs the release over the same control.
                var now = HitTest(e.Position);
                if (now is { IsWidget: true } h && h.Target.Transform.IsChildOf(tr.PressedObject.Transform))
                    World.Guard(click, x => x.OnPointerClick(d));
            }
        }
        if (tr.Drag is Component dc && dc.Alive()) World.Guard(tr.Drag, x => x.OnEndDrag(d));
        foreach (var g in tr.Gestures)
            if (g.Alive()) World.Guard(g, x => { if (cancelled) x.PointerCancelled(d); else x.PointerReleased(d); });
    }

    static T? FindUp<T>(GameObject from, out GameObject? owner) where T : class
    {
        for (var t = from.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T h && c.IsActiveAndEnabled) { owner = t.GameObject; return h; }
        owner = null;
        return null;
    }

    /// <summary>Runs the layout groups (children first) and refreshes the controls' looks.</summary>
    public void ArrangeLayouts()
    {
        bool outer = !arranging;
        var els = outer ? arrangeBuffer : new List<Transform>();
        arranging = true;
        try
        {
            CollectDrawOrder(els);
            for (int i = els.Count - 1; i >= 0; i--)
            {
                var comps = els[i].GameObject.Components;
                for (int k = 0; k < comps.Count; k++)
                {
                    var c = comps[k];
                    if (!c.IsActiveAndEnabled) continue;
                    if (c is HorizontalLayoutGroup lg) World.Guard(lg, x => x.Arrange());
                    // Nothing in this pass changes what is drawn or in what order: every fit reuses the order found above.
                    else if (c is FitInSafeArea fit) World.Guard(fit, x => x.Fit(els));
                    else if (c is Selectable s) World.Guard(s, x => x.ApplyLook());
                }
            }
        }
        finally
        {
            if (outer) { arranging = false; els.Clear(); }
        }
    }

    /// <summary>The graphics to paint this frame, back to front, with their colours as drawn.</summary>
    public List<UIDrawItem> DrawList()
    {
        var items = new List<UIDrawItem>();
        foreach (var e in Elements())
            foreach (var c in e.Transform.GameObject.Components)
                if (c is Graphic g && g.IsActiveAndEnabled && g.Visible)
                {
                    var col = new Color(g.color.R * g.StateTint.R, g.color.G * g.StateTint.G, g.color.B * g.StateTint.B, g.color.A * g.StateTint.A * e.Alpha);
                    if (col.A <= 0) continue;
                    float escala = MathF.Abs(e.Frame.Scale.Y);
                    items.Add(new UIDrawItem(g, e.ScreenRect, e.Clip, e.Clipped, col, escala, g is Text t ? t.LetterScale(escala) : 0));
                }
        return items;
    }

    public override void OnDestroyed(GameObject go)
    {
        foreach (var tr in tracks.Values)
        {
            tr.Gestures.RemoveAll(g => g.GameObject == go || g.IsDestroyed);
            if (tr.PressedObject == go) { tr.Pressed = null; tr.PressedObject = null; }
        }
    }
}
