using System.Numerics;

namespace Engine;

/// <summary>
/// Raw input fed by the host (one mouse pointer standing for one finger, keys, the wheel), turned into per-frame
/// state at the start of each frame. Events queued between frames are applied in order, so a press and a release
/// queued for the same frame are both seen (the press this frame, the release the next). While a platform screen
/// covers the game (a full-screen ad), the input is that screen's: see <see cref="BlockGameInput"/>.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private enum Kind { Move, Down, Up, KeyDown, KeyUp, Scroll }

    private readonly record struct RawEvent(Kind Kind, Vector2 Position, KeyCode Key, float Scroll);

    private readonly Queue<RawEvent> _queue = new();
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _downThisFrame = new();
    private readonly HashSet<KeyCode> _upThisFrame = new();
    private int _blocks;

    public static InputSystem Of(Runtime rt) => rt.GetSystem(FramePhase.Input, r => new InputSystem());

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDownThisFrame { get; private set; }
    public bool PointerUpThisFrame { get; private set; }
    public float ScrollDelta { get; private set; }

    /// <summary>Raised during the input phase for every raw pointer change, in order (gesture and UI layers listen).</summary>
    public event Action<PointerEventKind, Vector2>? Pointer;

    // ---- Feed (host side) ----
    public void FeedPointerMove(Vector2 screen) => _queue.Enqueue(new RawEvent(Kind.Move, screen, KeyCode.None, 0));
    public void FeedPointerDown(Vector2 screen) => _queue.Enqueue(new RawEvent(Kind.Down, screen, KeyCode.None, 0));
    public void FeedPointerUp(Vector2 screen) => _queue.Enqueue(new RawEvent(Kind.Up, screen, KeyCode.None, 0));
    public void FeedKeyDown(KeyCode key) => _queue.Enqueue(new RawEvent(Kind.KeyDown, default, key, 0));
    public void FeedKeyUp(KeyCode key) => _queue.Enqueue(new RawEvent(Kind.KeyUp, default, key, 0));
    public void FeedScroll(float delta) => _queue.Enqueue(new RawEvent(Kind.Scroll, default, KeyCode.None, delta));

    /// <summary>
    /// A platform screen now covers the game, as a phone's full-screen ad does: until as many
    /// <see cref="UnblockGameInput"/> calls, presses, moves, keys and the wheel are dropped before the game sees them.
    /// A press or key held from before is still released, so nothing stays down once the screen goes.
    /// </summary>
    public void BlockGameInput() => _blocks++;

    public void UnblockGameInput() => _blocks = Math.Max(0, _blocks - 1);

    public bool IsGameInputBlocked => _blocks > 0;

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _downThisFrame.Contains(key);
    public bool GetKeyUp(KeyCode key) => _upThisFrame.Contains(key);

    public void Tick()
    {
        PointerDownThisFrame = false;
        PointerUpThisFrame = false;
        ScrollDelta = 0;
        _downThisFrame.Clear();
        _upThisFrame.Clear();

        // Apply events up to and including the first press/release, so a down and an up do not collapse into one frame.
        var sawButton = false;
        while (_queue.Count > 0)
        {
            var e = _queue.Peek();
            if ((e.Kind == Kind.Down || e.Kind == Kind.Up) && sawButton) break;
            _queue.Dequeue();
            if (IsGameInputBlocked && !ReleasesHeld(e)) continue;
            switch (e.Kind)
            {
                case Kind.Move:
                    PointerPosition = e.Position;
                    if (PointerHeld) Pointer?.Invoke(PointerEventKind.Move, e.Position);
                    break;
                case Kind.Down:
                    sawButton = true;
                    PointerPosition = e.Position;
                    if (PointerHeld) break;
                    PointerHeld = true;
                    PointerDownThisFrame = true;
                    Pointer?.Invoke(PointerEventKind.Down, e.Position);
                    break;
                case Kind.Up:
                    sawButton = true;
                    PointerPosition = e.Position;
                    if (!PointerHeld) break;
                    PointerHeld = false;
                    PointerUpThisFrame = true;
                    Pointer?.Invoke(PointerEventKind.Up, e.Position);
                    break;
                case Kind.KeyDown:
                    if (_held.Add(e.Key)) _downThisFrame.Add(e.Key);
                    break;
                case Kind.KeyUp:
                    if (_held.Remove(e.Key)) _upThisFrame.Add(e.Key);
                    break;
                case Kind.Scroll:
                    ScrollDelta += e.Scroll;
                    break;
            }
        }
        if (PointerHeld && !PointerDownThisFrame) Pointer?.Invoke(PointerEventKind.Held, PointerPosition);
    }

    private bool ReleasesHeld(RawEvent e) => e.Kind switch
    {
        Kind.Up => PointerHeld,
        Kind.KeyUp => _held.Contains(e.Key),
        _ => false,
    };
}

public enum PointerEventKind { Down, Move, Held, Up }

/// <summary>Static access to the running input state.</summary>
public static class Input
{
    private static InputSystem S => InputSystem.Of(Runtime.Current);

    public static Vector2 MousePosition => S.PointerPosition;
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerDownThisFrame;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerUpThisFrame;
    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static float ScrollDelta => S.ScrollDelta;
}
