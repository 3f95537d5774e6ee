using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Gives every headless host the local service stand-ins, so tests boot the game as the desktop runs it.</summary>
internal static class ServicesModule
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine owns HeadlessHost, so hooking its creation when the engine loads is the intent.")]
    internal static void Initialize() => HeadlessHost.HostCreated += host => Services.InstallLocalDefaults(host.DataDirectory);
}
