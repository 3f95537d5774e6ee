using Engine;

namespace Desktop;

/// <summary>
/// What the window starts: a step that registers the scenes (and reads the command line), and the scene loaded first.
/// </summary>
public sealed record WindowBoot(string FirstScene, Action<Runtime, DesktopOptions> RegisterScenes);
