namespace Engine;

/// <summary>
/// The animation parameters of an object: bools, ints, floats and triggers, by name or by the id from
/// <see cref="StringToHash"/>. A parameter is made by its first setter and keeps that type. States named by a bool
/// or trigger (<see cref="AddState"/>) run their behaviours' enter and exit at once when the bool changes or the
/// trigger fires; a trigger ends by itself after its duration of frame time. Setting a parameter never allocates.
/// The renderer reads the parameters to choose a pose and <see cref="Speed"/> as its playback speed.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>How long a trigger stays on when no state gives it a duration.</summary>
    public const float DEFAULT_TRIGGER_DURATION = 0.5f;

    private const float TRIGGER_END_EPSILON = 1e-5f;

    private static readonly Dictionary<int, string> Names = new();

    // Up to this many parameters are found by walking their ids, in the cache lines their values are read from anyway;
    // past it an index by id is built, so animators with many parameters still find one in a step or two.
    private const int SCAN_LIMIT = 8;

    private AnimatorSlot[] _slots = new AnimatorSlot[SCAN_LIMIT];
    private int _count;
    private SlotIndex _slotById;
    // Made with the first state: most animators only hold pose parameters, and thousands of them should stay small.
    private Dictionary<int, AnimatorState>? _statesByParameter;
    private Dictionary<string, AnimatorState>? _statesByName;
    private int _triggersOn;

    /// <summary>Listed with the animator system while a trigger may be running.</summary>
    internal bool HasRunningTriggersListed;

    /// <summary>Playback speed of the drawn animation.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Changes whenever a parameter changes, so a renderer can skip unchanged animators.</summary>
    public int Version { get; private set; }

    public int ParameterCount => _count;

    /// <summary>The parameter at an index, in the order the parameters were first set.</summary>
    public AnimatorParameter GetParameter(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        ref readonly var s = ref _slots[index];
        return new AnimatorParameter(NameOf(s.Id), s.Id, s.Type, s.Bool, s.Int, s.Float);
    }

    // ---------------- Ids ----------------

    /// <summary>A stable id for a parameter name (the same in every run: FNV-1a of its characters).</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var ch in name)
        {
            hash ^= ch;
            hash *= 16777619u;
        }
        var id = (int)hash;
        lock (Names)
        {
            if (!Names.TryGetValue(id, out var known)) Names[id] = name;
            else if (!string.Equals(known, name, StringComparison.Ordinal))
                Log.Warning($"Animator parameters \"{known}\" and \"{name}\" have the same id {id}; they share one value.");
        }
        return id;
    }

    /// <summary>The name an id was made from, or "#id" for an id no name produced.</summary>
    public static string NameOf(int id)
    {
        lock (Names)
            return Names.TryGetValue(id, out var name) ? name : $"#{id}";
    }

    // ---------------- Bools ----------------

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value)
    {
        ref var slot = ref SlotFor(id, AnimatorParameterType.Bool, out var ok);
        if (!ok || slot.Bool == value) return;
        slot.Bool = value;
        Version++;
        for (var s = FirstStateOn(id); s != null; s = s.NextOnParameter)
        {
            if (value) s.Enter(this);
            else s.Exit(this);
        }
    }

    /// <summary>A bool's value, or whether a trigger is on; false for an unknown name.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id)
        => TryFind(id, out var index) && _slots[index].Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && _slots[index].Bool;

    // ---------------- Ints and floats ----------------

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value)
    {
        ref var slot = ref SlotFor(id, AnimatorParameterType.Int, out var ok);
        if (!ok || slot.Int == value) return;
        slot.Int = value;
        Version++;
    }

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id)
        => TryFind(id, out var index) && _slots[index].Type == AnimatorParameterType.Int ? _slots[index].Int : 0;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value)
    {
        ref var slot = ref SlotFor(id, AnimatorParameterType.Float, out var ok);
        if (!ok || slot.Float.Equals(value)) return;
        slot.Float = value;
        Version++;
    }

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id)
        => TryFind(id, out var index) && _slots[index].Type == AnimatorParameterType.Float ? _slots[index].Float : 0f;

    // ---------------- Triggers ----------------

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>Turns the trigger on for its duration; states on it are entered (left and entered again when already active).</summary>
    public void SetTrigger(int id)
    {
        ref var slot = ref SlotFor(id, AnimatorParameterType.Trigger, out var ok);
        if (!ok) return;
        var state = FirstStateOn(id);
        if (!slot.Bool) _triggersOn++;
        slot.Bool = true;
        slot.TriggerRemaining = state?.TriggerDuration ?? DEFAULT_TRIGGER_DURATION;
        slot.TriggerFrame = Runtime.Current.Clock.FrameCount;
        Version++;
        AnimatorSystem.Of(Runtime.Current).Add(this);
        for (var s = state; s != null; s = s.NextOnParameter)
        {
            s.Exit(this);
            s.Enter(this);
        }
    }

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>Turns a trigger off at once, leaving its states.</summary>
    public void ResetTrigger(int id)
    {
        if (!TryFind(id, out var index) || _slots[index].Type != AnimatorParameterType.Trigger || !_slots[index].Bool) return;
        EndTrigger(index);
    }

    /// <summary>Runs down the triggers that are on; false once none is left.</summary>
    internal bool StepTriggers(float dt, int frame)
    {
        // Indexes, not references: a state callback may add parameters and move the slot array.
        for (var i = 0; i < _count && _triggersOn > 0; i++)
        {
            if (_slots[i].Type != AnimatorParameterType.Trigger || !_slots[i].Bool || _slots[i].TriggerFrame >= frame) continue;
            _slots[i].TriggerRemaining -= dt;
            if (_slots[i].TriggerRemaining <= TRIGGER_END_EPSILON) EndTrigger(i);
        }
        return _triggersOn > 0;
    }

    private void EndTrigger(int index)
    {
        _slots[index].Bool = false;
        _triggersOn--;
        Version++;
        for (var s = FirstStateOn(_slots[index].Id); s != null; s = s.NextOnParameter) s.Exit(this);
    }

    // ---------------- States ----------------

    /// <summary>
    /// Adds a state driven by a bool or trigger parameter (whichever type the parameter is set as). For a trigger,
    /// the first state added on it gives the trigger's duration. A state whose parameter is already on starts active.
    /// </summary>
    public AnimatorState AddState(string name, string parameter, float triggerDuration = DEFAULT_TRIGGER_DURATION)
    {
        _statesByName ??= new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
        _statesByParameter ??= new Dictionary<int, AnimatorState>();
        if (_statesByName.TryGetValue(name, out var existing))
        {
            Log.Error($"Animator state \"{name}\" already exists on {GameObject.Name}; the first one is kept.");
            return existing;
        }
        if (!float.IsFinite(triggerDuration) || triggerDuration < 0)
        {
            Log.Error($"Animator state \"{name}\" has the trigger duration {triggerDuration}; using {DEFAULT_TRIGGER_DURATION}.");
            triggerDuration = DEFAULT_TRIGGER_DURATION;
        }
        var state = new AnimatorState(name, parameter, triggerDuration);
        _statesByName[name] = state;
        if (_statesByParameter.TryGetValue(state.ParameterId, out var first))
        {
            while (first.NextOnParameter != null) first = first.NextOnParameter;
            first.NextOnParameter = state;
        }
        else _statesByParameter[state.ParameterId] = state;
        state.IsActive = GetBool(state.ParameterId);
        return state;
    }

    public bool IsInState(string name) => _statesByName != null && _statesByName.TryGetValue(name, out var state) && state.IsActive;

    private AnimatorState? FirstStateOn(int id) => _statesByParameter != null && _statesByParameter.TryGetValue(id, out var state) ? state : null;

    // ---------------- Storage ----------------

    private ref AnimatorSlot SlotFor(int id, AnimatorParameterType type, out bool ok)
    {
        if (TryFind(id, out var index))
        {
            ref var slot = ref _slots[index];
            ok = slot.Type == type;
            if (!ok) Log.Warning($"Animator parameter \"{NameOf(id)}\" on {GameObject.Name} is a {slot.Type}, not a {type}; the change is ignored.");
            return ref slot;
        }
        if (_count == _slots.Length) Array.Resize(ref _slots, _count * 2);
        index = _count++;
        _slots[index] = new AnimatorSlot { Id = id, Type = type };
        if (_count > SCAN_LIMIT + 1) _slotById.Add(id, index);
        else if (_count == SCAN_LIMIT + 1) IndexSlots();
        ok = true;
        return ref _slots[index];
    }

    private bool TryFind(int id, out int index)
    {
        if (_count > SCAN_LIMIT) return _slotById.TryGetValue(id, out index);
        var slots = _slots;
        for (var i = 0; i < _count; i++)
        {
            if (slots[i].Id != id) continue;
            index = i;
            return true;
        }
        index = -1;
        return false;
    }

    private void IndexSlots()
    {
        _slotById = SlotIndex.Create();
        for (var i = 0; i < _count; i++) _slotById.Add(_slots[i].Id, i);
    }
}
