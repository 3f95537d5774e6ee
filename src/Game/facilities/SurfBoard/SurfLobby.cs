namespace Game;

/// <summary>The surf boards' lobby: its capacity is the opened boards of all groups, and its head is given a free board.</summary>
public sealed class SurfLobby : SpotLobby
{
}
