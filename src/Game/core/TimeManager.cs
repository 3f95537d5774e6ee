using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Named countdowns that survive restarts, the time away, the server clock (the local clock on the desktop) and
/// the daily reset. Real-time timers count down also while the game is closed; play-time timers lose exactly one
/// second per tick and nothing while closed. Its object is persistent; a cloud load destroys it so a fresh one
/// reads the new file.
/// </summary>
public sealed class TimeManager : TwSingleton<TimeManager>, ISaveSection
{
    public const string REMAIN_TIME_KEYS_KEY = "_remainTimeKeys";
    public const string REMAIN_NP_TIME_KEYS_KEY = "_remainNpTimeKeys";
    public const string REMAIN_TIMES_KEY = "_remainTimes";
    public const string LAST_EXIT_DATE_TIME_KEY = "_lastExitDateTime";
    public const string APP_QUIT_AT_KEY = "AppQuitAt";

    private const float TICK_SECONDS = 1f;
    private const float DEBUG_TICK_SECONDS = 0.1f;
    private const float LOCAL_TIME_DELAY = 0.5f;

    private List<string> _remainTimeKeys = new();
    private List<string> _remainNpTimeKeys = new();
    private Dictionary<string, float> _remainTimes = new();
    private readonly Dictionary<string, Action> _remainTimesCallbacks = new();
    private RoutineHandle _remainTimeHandle;
    private RoutineHandle _offlineRevenueHandle;
    private DateTime _lastExitDateTime = DateTime.MinValue;
    private DateTime _startTime;
    private DateTime _today;
    private float _passedTimeInSeconds;
    private IOfflineRevenueHandler? _offlineRevenueHandler;
    private bool _savedOnFocus;
    private bool _isLoaded;

    // The tick measures real time between its passes; time spent in the background is the catch-up's, not the tick's.
    private double _tickClockNote;
    private double _focusLostAtClock;
    private bool _tickClockResetPending;

    /// <summary>Raised at the daily reset.</summary>
    public static event Action? OnResetDaily
    {
        add => GameSession.Current.Events.ResetDaily.Add(value);
        remove => GameSession.Current.Events.ResetDaily.Remove(value);
    }

    /// <summary>Time of day of the daily reset.</summary>
    public TimeSpan resetTime = TimeSpan.Zero;

    /// <summary>Server time less local time at the last server reply.</summary>
    public TimeSpan serverAndLocalDifference = TimeSpan.Zero;

    public bool IsLoadedServerTimeComplete;
    public bool IsLocalTime;
    public float MINIMUM_OFFLINE_REVENUE_TIME = 180f;

    /// <summary>Development switch: a tick every 0.1 s (play-time timers still lose 1 s per tick).</summary>
    public bool DEBUG_AccTime;

    /// <summary>The offline revenue popup's canvas and object, and its logic; set by the scene that holds the popup.</summary>
    public GameObject? TimeManagerCanvas_O_6;
    public GameObject? OfflineRevenuePopup;
    public IOfflineRevenueHandler? OfflineRevenueHandler
    {
        get => _offlineRevenueHandler;
        set => _offlineRevenueHandler = value;
    }

    public DateTime StartTime => _startTime;
    public DateTime Today => _today;
    public float PassedTimeInSeconds => _passedTimeInSeconds;

    /// <summary>The save held no times of an earlier session when this run started: a new game's first run.</summary>
    public bool IsFirstSessionOfSave { get; private set; }

    /// <summary>The offline revenue popup is waiting to open or is open.</summary>
    public bool IsOfflineRevenuePopupDue => _offlineRevenueHandle.IsRunning || (EngineObject.IsAlive(OfflineRevenuePopup) && OfflineRevenuePopup!.ActiveSelf);

    protected override void Awake()
    {
        base.Awake();
        IsFirstSessionOfSave = !SaveStore.KeyExists(LAST_EXIT_DATE_TIME_KEY);
        // Also on a duplicate, which then disappears with what it read.
        _remainTimeKeys = SaveStore.Load(REMAIN_TIME_KEYS_KEY, _remainTimeKeys);
        _remainNpTimeKeys = SaveStore.Load(REMAIN_NP_TIME_KEYS_KEY, _remainNpTimeKeys);
        _remainTimes = SaveStore.Load(REMAIN_TIMES_KEY, _remainTimes);
        _lastExitDateTime = SaveStore.Load(LAST_EXIT_DATE_TIME_KEY, _lastExitDateTime);
        CheckPassedTime();
        _isLoaded = !IsDuplication;
    }

    protected override void OnEnable()
    {
        if (!IsDuplication) GameSession.Current.SaveSections.Add(this);
    }

    protected override void OnDisable() => GameSession.Current.SaveSections.Remove(this);

    /// <summary>The timers' remaining times go into every write; the quit time only into the focus-loss and quit saves.</summary>
    void ISaveSection.WriteSection() => SaveToLocal();

    protected override void Start()
    {
        StartRoutine(GetServerTime());
        _remainTimeHandle = StartRoutineSingleton(RemainTimeRoutine(), _remainTimeHandle, SingletonMode.KeepRunning);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (IsDuplication) return;
        if (hasFocus)
        {
            _savedOnFocus = false;
            _tickClockResetPending = true;
            CheckPassedTime();
            return;
        }
        _focusLostAtClock = Time.UnscaledTimeAsDouble;
        SaveToLocal();
        SaveStore.Save(APP_QUIT_AT_KEY, Clock.UtcNow);
        _savedOnFocus = true;
    }

    protected override void OnApplicationQuit()
    {
        if (IsDuplication || _savedOnFocus) return;
        // A quit right after a focus-loss save keeps that save's quit time: the absence began then.
        SaveToLocal();
        SaveStore.Save(APP_QUIT_AT_KEY, Clock.UtcNow);
    }

    // ---- Timers ----

    /// <summary>Extends a running timer of either kind, or starts a real-time one.</summary>
    public void AddRemainTime(string code, float remainTime, Action? callback = null) => Add(code, remainTime, callback, _remainTimeKeys);

    /// <summary>Extends a running timer of either kind, or starts a play-time one.</summary>
    public void AddRemainNpTime(string code, float remainTime, Action? callback = null) => Add(code, remainTime, callback, _remainNpTimeKeys);

    /// <summary>Starts a real-time timer; refuses a code that runs already.</summary>
    public void SetRemainTime(string code, float remainTime, Action? callback = null) => Set(code, remainTime, callback, _remainTimeKeys);

    /// <summary>Starts a play-time timer; refuses a code that runs already.</summary>
    public void SetRemainNpTime(string code, float remainTime, Action? callback = null) => Set(code, remainTime, callback, _remainNpTimeKeys);

    private void Add(string code, float remainTime, Action? callback, List<string> kindForNew)
    {
        if (_remainTimes.ContainsKey(code)) _remainTimes[code] += remainTime;
        else CreateTimer(code, remainTime, kindForNew);
        if (callback != null) AddOrUpdateRemainTimeCallback(code, callback);
    }

    private void Set(string code, float remainTime, Action? callback, List<string> kind)
    {
        if (_remainTimes.ContainsKey(code))
        {
            TwDebug.LogError("이미 존재하는 코드입니다. code:" + code);
            return;
        }
        CreateTimer(code, remainTime, kind);
        if (callback != null) AddOrUpdateRemainTimeCallback(code, callback);
    }

    private void CreateTimer(string code, float remainTime, List<string> kind)
    {
        // A listed code without an entry (an inconsistent save) must not end up in both lists.
        _remainTimeKeys.Remove(code);
        _remainNpTimeKeys.Remove(code);
        kind.Add(code);
        _remainTimes[code] = remainTime;
    }

    /// <summary>Registers the expiry callback of a code, replacing any registered before, whether or not the timer runs.</summary>
    public void AddOrUpdateRemainTimeCallback(string code, Action callback) => _remainTimesCallbacks[code] = callback;

    public float GetRemainTime(string code) => _remainTimes.GetValueOrDefault(code);

    /// <summary>Removes a timer and its callback without running it.</summary>
    public void RemoveRemainTime(string code)
    {
        _remainTimes.Remove(code);
        _remainTimeKeys.Remove(code);
        _remainNpTimeKeys.Remove(code);
        _remainTimesCallbacks.Remove(code);
    }

    public void SaveToLocal()
    {
        if (!_isLoaded) return;
        SaveStore.Save(REMAIN_TIME_KEYS_KEY, _remainTimeKeys);
        SaveStore.Save(REMAIN_NP_TIME_KEYS_KEY, _remainNpTimeKeys);
        SaveStore.Save(REMAIN_TIMES_KEY, _remainTimes);
        SaveStore.Save(LAST_EXIT_DATE_TIME_KEY, _lastExitDateTime);
    }

    // ---- The tick ----

    private IEnumerator RemainTimeRoutine()
    {
        var expired = new List<string>();
        _tickClockNote = Time.UnscaledTimeAsDouble;
        while (true)
        {
            var now = Time.UnscaledTimeAsDouble;
            var elapsed = (float)Math.Max(0.0, (_tickClockResetPending ? _focusLostAtClock : now) - _tickClockNote);
            _tickClockNote = now;
            _tickClockResetPending = false;
            foreach (var code in _remainTimeKeys)
                if (!_remainTimes.ContainsKey(code) || (_remainTimes[code] -= elapsed) <= 0f) expired.Add(code);
            foreach (var code in _remainNpTimeKeys)
                if (!_remainTimes.ContainsKey(code) || (_remainTimes[code] -= 1f) <= 0f) expired.Add(code);
            foreach (var code in expired) Expire(code);
            expired.Clear();
            yield return Wait.Seconds(DEBUG_AccTime ? DEBUG_TICK_SECONDS : TICK_SECONDS);
        }
    }

    private void Expire(string code)
    {
        _remainTimes.Remove(code);
        if (!_remainTimeKeys.Remove(code)) _remainNpTimeKeys.Remove(code);
        if (!_remainTimesCallbacks.Remove(code, out var callback)) return;
        try { callback(); }
        catch (Exception e) { Log.Warning($"remainTimesCallback Error: {e}"); }
    }

    // ---- Time away ----

    /// <summary>
    /// Counts the time since "AppQuitAt" once and deletes the key: real-time timers lose it and those that ran out are
    /// dropped without their callbacks. A clock set back counts as no time away.
    /// </summary>
    public void CheckPassedTime()
    {
        if (!SaveStore.KeyExists(APP_QUIT_AT_KEY)) return;
        var quitAt = SaveStore.Load(APP_QUIT_AT_KEY, Clock.UtcNow);
        _passedTimeInSeconds = (float)Math.Floor(Math.Max(0.0, (Clock.UtcNow - quitAt).TotalSeconds));
        SaveStore.DeleteKey(APP_QUIT_AT_KEY);
        var runOut = new List<string>();
        foreach (var code in _remainTimeKeys)
        {
            if (!_remainTimes.ContainsKey(code))
            {
                TwDebug.LogError("키가 없습니다. key: " + code);
                continue;
            }
            if ((_remainTimes[code] -= _passedTimeInSeconds) <= 0f) runOut.Add(code);
        }
        foreach (var code in runOut)
        {
            _remainTimeKeys.Remove(code);
            _remainTimes.Remove(code);
        }
        if (_passedTimeInSeconds > MINIMUM_OFFLINE_REVENUE_TIME)
        {
            TwDebug.Log($"오프라인 리워드1 {_passedTimeInSeconds}");
            OpenOfflineRevenuePopup();
        }
        else TwDebug.Log($"오프라인 리워드2 {_passedTimeInSeconds}");
    }

    private void OpenOfflineRevenuePopup()
    {
        if (!SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, false)) return;
        _offlineRevenueHandle = StartRoutineSingleton(ShowOfflineRevenuePopup(_passedTimeInSeconds), _offlineRevenueHandle, SingletonMode.Replace);
    }

    private IEnumerator ShowOfflineRevenuePopup(float seconds)
    {
        yield return null;
        // The popup lives in "UIScene", which loads after the loading screen and again with every branch: wait for the
        // one that is up to register (the one of a scene that went is never used).
        yield return Wait.Until(() => EngineObject.IsAlive(OfflineRevenuePopup) && _offlineRevenueHandler != null);
        SetShown(TimeManagerCanvas_O_6, true);
        OfflineRevenuePopup!.SetActive(true);
        _offlineRevenueHandler!.InitOfflineRevenueHandler(seconds);
    }

    public void CloseOfflineRevenuePopup()
    {
        SetShown(TimeManagerCanvas_O_6, false);
        SetShown(OfflineRevenuePopup, false);
    }

    private static void SetShown(GameObject? go, bool shown)
    {
        if (EngineObject.IsAlive(go)) go!.SetActive(shown);
    }

    // ---- Server clock and daily reset ----

    /// <summary>
    /// Takes the server clock (on the desktop the local clock, half a second after the request), raises the daily
    /// reset when its date is later than the last reset's, then waits for the next reset time and starts again.
    /// </summary>
    private IEnumerator GetServerTime()
    {
        while (true)
        {
            yield return Wait.Seconds(LOCAL_TIME_DELAY);
            _startTime = Clock.LocalNow;
            IsLocalTime = true;
            _today = _startTime.Date;
            IsLoadedServerTimeComplete = true;
            if (_startTime.Date > _lastExitDateTime.Date)
            {
                GameSession.Current.Events.ResetDaily.Raise();
                _lastExitDateTime = _startTime.Date;
            }
            serverAndLocalDifference = _startTime - Clock.LocalNow;
            var nextReset = _startTime + CalculateTimeUntilReset(_startTime, resetTime);
            // Waits on the clock itself, so a reset due while the game was in the background comes at once on return.
            yield return Wait.Until(() => Clock.LocalNow + serverAndLocalDifference >= nextReset);
        }
    }

    public TimeSpan GetRemainTimeFromDailyReset() => CalculateTimeUntilReset(Clock.LocalNow + serverAndLocalDifference, resetTime);

    /// <summary>The time from <paramref name="currentTime"/> to the next <paramref name="resetTime"/> of day; 0 exactly at it.</summary>
    public static TimeSpan CalculateTimeUntilReset(DateTime currentTime, TimeSpan resetTime)
    {
        var timeOfDay = currentTime.TimeOfDay;
        return timeOfDay <= resetTime ? resetTime - timeOfDay : TimeSpan.FromHours(24) - (timeOfDay - resetTime);
    }
}
