using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The first-time landmark tutorial of a branch map on which no chapter tutorial runs: on its first start the map's
/// landmarks are hidden and an empty landmark spot shows; a tap on its spotlight raises the first landmark with an
/// effect, and a tap on the landmark's spotlight opens the landmark popup. Then it never runs again. The camera's
/// panning stays off while it runs.
/// </summary>
public sealed class LandmarkTutorial : Behaviour
{
    public const string LANDMARK_TUTORIAL_END_KEY = "LandmarkTutorialEnd";
    public const float AFTER_RAISE_SECONDS = 1f;
    private const string NAME = "The landmark tutorial";

    private static readonly Vector2 SPOT_SIZE = new(200f, 200f);
    private static readonly Vector2 LANDMARK_SIZE = new(400f, 400f);
    private const float LANDMARK_FORWARD = 2f;

    private SpotlightStepContext? _step;

    public Template? _squrePunchIndicatorPrefab;
    public RoutineHandle _tutorialHandle;
    public LeanSelectableChangeLandmark? leanSelectableChangeLandmark;
    public GameObject? _emptyLandmarkPlaceHolder;
    public GameObject? _landmarkCreateEffect;

    private SpotlightStepContext Step => _step ??= new SpotlightStepContext(_squrePunchIndicatorPrefab);

    private static Transform? Overlays => GameController.HasInstance ? GameController.Instance.GameCanvas_Order_6?.Transform : null;

    protected override void Start() => _tutorialHandle = StartRoutineSingleton(Tutorial(), _tutorialHandle, SingletonMode.KeepRunning);

    private IEnumerator Tutorial()
    {
        if (SaveStore.Load(LANDMARK_TUTORIAL_END_KEY, false)) yield break;
        yield return null;
        var map = MapHandler.HasInstance ? MapHandler.Instance.mapInfo : null;
        var landmarks = map?.LandmarkObjects ?? [];
        if (TutorialSteps.IsMissing(landmarks.Length > 0 ? landmarks[0] : null, NAME, "1", "the first landmark")) yield break;
        if (TutorialSteps.IsMissing(_emptyLandmarkPlaceHolder, NAME, "1", "the empty landmark spot")) yield break;
        Step.tempInstance = null;
        Step.nextStepTrigger = false;
        TutorialSteps.CameraPanning(false);
        foreach (var landmark in landmarks) TutorialSteps.SetShown(landmark, false);
        _emptyLandmarkPlaceHolder!.SetActive(true);

        var first = landmarks[0];
        // The spot may lie off the view the branch opens on, and the player cannot pan there while this runs.
        yield return TutorialSteps.WorldStepPreparation(_emptyLandmarkPlaceHolder.Transform);
        Step.ShowWorld(Overlays, first.Transform.Position, SPOT_SIZE, null, () =>
        {
            first.SetActive(true);
            _emptyLandmarkPlaceHolder.SetActive(false);
            TutorialSteps.SetShown(_landmarkCreateEffect, true);
            UISound.Play(UISound.CREATE);
        });
        yield return Step.WaitForTrigger();
        yield return Wait.Seconds(AFTER_RAISE_SECONDS);
        yield return TutorialSteps.UntilNoPopup();

        if (TutorialSteps.IsMissing(leanSelectableChangeLandmark, NAME, "2", "the landmark's tap")) yield break;
        var tap = leanSelectableChangeLandmark!;
        Step.ShowWorld(Overlays, first.Transform.Position + LANDMARK_FORWARD * Vector3.UnitZ, LANDMARK_SIZE, null, () => SpotlightStepContext.SelectDirectly(tap));
        yield return Step.WaitForTrigger();
        TutorialSteps.CameraPanning(true);
        SaveStore.Save(LANDMARK_TUTORIAL_END_KEY, true);
    }
}
