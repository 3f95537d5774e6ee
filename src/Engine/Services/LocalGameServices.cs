namespace Engine;

/// <summary>The desktop's game services: always signed in as a local player whose id is made once and kept in the preferences.</summary>
public sealed class LocalGameServices : IGameServices
{
    public const string PLAYER_ID_KEY = "LocalPlayerId";

    public bool IsSignedIn => true;

    public string LocalPlayerId
    {
        get
        {
            var id = Preferences.GetString(PLAYER_ID_KEY, "");
            if (id.Length > 0) return id;
            id = Guid.NewGuid().ToString("N");
            Preferences.SetString(PLAYER_ID_KEY, id);
            Preferences.Save();
            return id;
        }
    }

    public void SignIn(Action<bool>? onComplete = null) => ServiceScheduler.Current.Post(() => onComplete?.Invoke(true));
}
