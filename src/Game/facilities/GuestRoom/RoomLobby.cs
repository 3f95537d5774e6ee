namespace Game;

/// <summary>The guest rooms' lobby: its capacity is the opened beds of all rooms, and its head is given a free bed.</summary>
public sealed class RoomLobby : SpotLobby
{
}
