namespace Engine;

/// <summary>The platform's game services: sign-in and the local player's id.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's id (empty when not signed in).</summary>
    string LocalPlayerId { get; }

    /// <summary>Starts the sign-in; the callback reports success later, on the main thread.</summary>
    void SignIn(Action<bool>? onComplete = null);
}
