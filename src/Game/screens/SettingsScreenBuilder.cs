/*
 * Builds the object tree of the settings popup: Build makes the root and window, puts a
 * SettingPopupBase on the root and passes it through the builder methods, which create the
 * controls and store them in its fields. The sliders' ranges and values, the switches' states and
 * their handlers are not set here; SettingPopupBase sets them from those fields in its Start, so
 * the fields must be filled before its first frame. It silently skips a slider or switch whose
 * field is null. The left column has fixed rows, while the right column's rows follow a step that
 * Build chooses.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the settings popup of the HUD's gear in the look of the HUD's popups: the sound, camera and switch
/// controls on the left, the language, cloud, page, support and quit buttons on the right, the player id and the
/// version along the bottom, and the language popup over it all. A developer's game (<c>--dev</c>) adds a row of
/// developer toggles; a player's panel has none. Objects are named after the fields they fill.
/// </summary>
public static class SettingsScreenBuilder
{
    public static readonly Vector2 WINDOW = new(1600f, 920f);
    public static readonly Vector2 LANGUAGE_WINDOW = new(900f, 660f);

    /// <summary>
    /// Both panels hang this far below the window's top: 84 + 690 = 774 of its 920, which leaves
    /// 146 under them for the footer.
    /// </summary>
    private const float PANEL_TOP = -84f;
    private const float PANEL_HEIGHT = 690f;
    /// <summary>
    /// The panels stand 36 from the window's sides, so 36 + 930 on the left and 570 + 36 on the
    /// right leave 28 of the 1600 between them.
    /// </summary>
    private const float CONTROLS_WIDTH = 930f;
    private const float ACTIONS_WIDTH = 570f;
    /// <summary>
    /// Five sliders and the line of switches use this step. The last row starts at 20 + 5 * 112 =
    /// 580 and ends at 680, inside the panel's 690, so a seventh needs a smaller step or a taller
    /// panel.
    /// </summary>
    private const float ROW_STEP = 112f;
    private const float ROW_HEIGHT = 100f;
    private const float ROW_ICON = 72f;
    private const float LABEL_WIDTH = 250f;
    private const float SLIDER_WIDTH = 470f;
    private const float HANDLE = 58f;
    private const float SWITCH_WIDTH = 124f;
    private const float ACTION_STEP = 136f;
    /// <summary>
    /// Taken out of the step, not added to it: a step of 136 gives a button 124 tall.
    /// </summary>
    private const float ACTION_GAP = 12f;
    /// <summary>
    /// Two columns fill the actions panel exactly: 20 + 255 + 20 + 255 + 20 = 570. Change this
    /// together with ACTIONS_WIDTH.
    /// </summary>
    private const float ACTION_WIDTH = 255f;
    /// <summary>
    /// The developer rows start at this index, and Build divides the panel's height by this count
    /// plus DEVELOPER_ROWS. A row added to either group must be counted, or it lands on another row
    /// or runs past the panel.
    /// </summary>
    private const int ACTION_ROWS = 4;
    private const int DEVELOPER_ROWS = 4;
    /// <summary>
    /// The buttons are 104 tall, so 20 stays between them. The last starts at 104 + 3 * 124 = 476
    /// and ends at 580 of the window's 660; a fifth would end at 704, outside it.
    /// </summary>
    private const float LANGUAGE_STEP = 124f;

    /// <summary>
    /// The order is a contract with BuildLanguagePopup, which hands the buttons out by index: entry
    /// 0 becomes LangEnBtn, entry 3 LangCtBtn. A new entry also needs a field and a place in that
    /// assignment. The labels are literal text and not codes, so each language keeps its own name
    /// whatever the game's language is.
    /// </summary>
    private static readonly (string Name, string Label)[] LANGUAGES =
    [
        (nameof(SettingPopupBase.LangEnBtn), "English"),
        (nameof(SettingPopupBase.LangKrBtn), "한국어"),
        (nameof(SettingPopupBase.LangJpBtn), "日本語"),
        (nameof(SettingPopupBase.LangCtBtn), "繁體中文"),
    ];

    /// <summary>The settings popup under the hub's popup canvas, below the message popup (which confirms its choices).</summary>
    public static GameObject Build(UIManager hub)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(UIManager.OptionPanelPopup), WINDOW, "Setting_Title", 560f);
        var settings = root.AddComponent<SettingPopupBase>();
        BuildControls(settings, window.Transform);
        // Read once, while building: a later change of the session adds or removes no rows.
        var developer = GameSession.Current.IsDeveloper;
        // The developer's rows take room from the player's, so every row still fits the panel.
        var step = developer ? MathF.Min(ACTION_STEP, (PANEL_HEIGHT - 20f) / (ACTION_ROWS + DEVELOPER_ROWS)) : ACTION_STEP;
        // With developer rows the step is the smaller of 136 and (690 - 20) / 8 = 83.75, so eight
        // rows end at 20 + 8 * 83.75 = 690, the panel's very end. With a player's step of 136,
        // four rows end at 564.
        var actions = BuildActions(settings, window.Transform, step);
        if (developer) BuildDeveloperRows(settings, hub, actions, step);
        BuildFooter(settings, window.Transform);
        // Its parent is the root and not the window, and it is added after the window, so as a
        // later sibling it is drawn over it.
        settings.LanguagePopup = BuildLanguagePopup(settings, root.Transform);
        ScreenPopups.Finish(root, window);
        hub.OptionPanelPopup = root;
        return root;
    }

    // ---- Controls ----

    private static void BuildControls(SettingPopupBase settings, Transform window)
    {
        var panel = Panel(window, "Controls", TOP_LEFT, new Vector2(36f, PANEL_TOP), CONTROLS_WIDTH);
        // The popup's ShowVolumeIcon swaps each pair as the volume slider reaches or leaves step
        // 0.
        settings.SoundFxOnSprite = Sprites.Get(ScreenArt.SOUND);
        settings.SoundFxOffSprite = Sprites.Get(ScreenArt.SOUND_OFF);
        settings.MusicOnSprite = Sprites.Get(ScreenArt.MUSIC);
        settings.MusicOffSprite = Sprites.Get(ScreenArt.MUSIC_OFF);
        (settings.SoundFxSlider, settings.SoundFxIcon) = SliderRow(panel, 0, nameof(SettingPopupBase.SoundFxSlider), ScreenArt.SOUND, "♪", "Setting_Sfx");
        (settings.MusicSlider, settings.MusicIcon) = SliderRow(panel, 1, nameof(SettingPopupBase.MusicSlider), ScreenArt.MUSIC, "♫", "Setting_Bgm");
        (settings.ViewSlider, settings.ViewIcon) = SliderRow(panel, 2, nameof(SettingPopupBase.ViewSlider), ScreenArt.ZOOM, "⌕", "Setting_View");
        (settings.SensitivitySlider, _) = SliderRow(panel, 3, nameof(SettingPopupBase.SensitivitySlider), ScreenArt.PAN_SPEED, "✋", "Setting_Sensitivity");
        (settings.DampingSlider, _) = SliderRow(panel, 4, nameof(SettingPopupBase.DampingSlider), ScreenArt.SMOOTHING, "~", "Setting_Damping");
        // The two switches share the 890 that a slider row has: each cell is 445 wide, and the
        // second starts where the first ends.
        var half = (CONTROLS_WIDTH - 40f) / 2f;
        settings.PushToggle = SwitchCell(panel, nameof(SettingPopupBase.PushToggle), 0f, half, ScreenArt.PUSH, "Setting_Push");
        settings.VibrationToggle = SwitchCell(panel, nameof(SettingPopupBase.VibrationToggle), half, half, ScreenArt.VIBRATION, "Setting_Vibration");
    }

    /// <summary>
    /// The face is added first, so whatever the caller places on the returned transform is drawn
    /// over it.
    /// </summary>
    private static Transform Panel(Transform window, string name, Vector2 anchor, Vector2 position, float width)
    {
        var panel = HudStyle.Place(window, name, anchor, position, new Vector2(width, PANEL_HEIGHT));
        HudStyle.Fill(panel.Transform, "Face", HudStyle.CREAM_DEEP, 0f, 32f);
        return panel.Transform;
    }

    /// <summary>
    /// Heights count downward from the panel's top, hence the minus signs: row 0 is at -20, row 5
    /// at -580.
    /// </summary>
    private static float RowTop(int row) => -20f - row * ROW_STEP;

    /// <summary>An icon, a label and a slider along one row of the controls.</summary>
    private static (Slider, Image) SliderRow(Transform panel, int row, string name, string art, string glyph, string labelCode)
    {
        // The row takes a suffix because the slider inside it bears the plain field name.
        var rect = HudStyle.Place(panel, name + "Row", TOP_LEFT, new Vector2(20f, RowTop(row)), new Vector2(CONTROLS_WIDTH - 40f, ROW_HEIGHT));
        var icon = HudStyle.Icon(rect.Transform, "Icon", art, LEFT, new Vector2(8f, 0f), ROW_ICON, glyph, HudStyle.ORANGE);
        RowLabel(rect.Transform, labelCode, 100f, LABEL_WIDTH);
        // The slider covers 890 - 16 - 470 = 404 to 874 of the row, clear of the label, which ends
        // at 100 + 250 = 350.
        return (Slider(rect.Transform, name, new Vector2(-16f, 0f)), icon);
    }

    /// <summary>
    /// Nothing here keeps the text off the control at the row's right end; the caller must pass a
    /// width that stops short of it.
    /// </summary>
    private static void RowLabel(Transform row, string code, float x, float width)
    {
        var label = HudStyle.LocalizedLabel(row, "Label", code, LEFT, new Vector2(x, 0f), new Vector2(width, ROW_HEIGHT - 10f), 34f, HudStyle.INK);
        label.Alignment = TextAnchor.MiddleLeft;
        label.MinFontSize = 22f;
    }

    /// <summary>A rounded track with an orange fill and a white knob; the whole row height takes the finger.</summary>
    private static Slider Slider(Transform row, string name, Vector2 position)
    {
        var hit = HudStyle.Place(row, name, RIGHT, position, new Vector2(SLIDER_WIDTH, ROW_HEIGHT));
        // A pointer needs an image to hit, so a clear one covers the full 470 by 100. The thin
        // track and the rim are taken out of hit testing and leave the touch to it.
        var hitImage = hit.GameObject.AddComponent<Image>();
        hitImage.Color = Color.Clear;
        var track = HudStyle.Place(hit.Transform, "Track", CENTRE, Vector2.Zero, new Vector2(SLIDER_WIDTH - HANDLE, 26f));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Sprite = Sprite.RoundedRectangle(13f);
        trackImage.Color = ScreenStyle.BAR_TRACK;
        trackImage.RaycastTarget = false;
        var fill = HudStyle.Fill(track.Transform, "Fill", HudStyle.ORANGE, 0f, 13f);
        // As wide as the track, 470 - 58 = 412, so the handle's centre travels from one track end
        // to the other while its edge, 29 further out, just reaches the end of the touch area.
        var handleArea = HudStyle.Place(hit.Transform, "HandleArea", CENTRE, Vector2.Zero, new Vector2(SLIDER_WIDTH - HANDLE, HANDLE));
        var handle = GameObject.CreateUI("Handle", handleArea.Transform).RectTransform!;
        // Only the width is fixed. The height comes from the anchors, and the handle is round only
        // while they stretch it over the 58 of its area.
        handle.SizeDelta = new Vector2(HANDLE, 0f);
        var rim = handle.GameObject.AddComponent<Image>();
        rim.Sprite = Sprites.Circle;
        rim.Color = HudStyle.ORANGE_DEEP;
        rim.RaycastTarget = false;
        HudStyle.Fill(handle.Transform, "Knob", HudStyle.WHITE, 5f, 0f).Sprite = Sprites.Circle;
        var slider = hit.GameObject.AddComponent<Slider>();
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>An icon, a label and an on/off switch over half a row.</summary>
    private static Toggle SwitchCell(Transform panel, string name, float x, float width, string art, string labelCode)
    {
        var cell = HudStyle.Place(panel, name + "Cell", TOP_LEFT, new Vector2(20f + x, RowTop(5)), new Vector2(width, ROW_HEIGHT));
        HudStyle.Icon(cell.Transform, "Icon", art, LEFT, new Vector2(8f, 0f), ROW_ICON, "•", HudStyle.ORANGE);
        // For a cell of 445 this gives 193: the label ends at 96 + 193 = 289 and the switch starts
        // at 445 - 16 - 124 = 305, which leaves 16 between them.
        RowLabel(cell.Transform, labelCode, 96f, width - 96f - SWITCH_WIDTH - 32f);
        var root = HudStyle.Place(cell.Transform, name, RIGHT, new Vector2(-16f, 0f), new Vector2(SWITCH_WIDTH, 64f));
        var look = root.GameObject.AddComponent<ToggleBase>();
        // Each face is a complete switch over the same 124 by 64 area, with its own track and
        // knob, so changing state means showing the other face, not sliding a knob.
        look.HandleOff = SwitchFace(root.Transform, "HandleOff", ScreenStyle.MUTED, 0f);
        look.HandleOn = SwitchFace(root.Transform, "HandleOn", HudStyle.GREEN, 1f);
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.Transition = SelectionTransition.None;
        return toggle;
    }

    /// <summary>
    /// knobAt is the knob's horizontal anchor, 0 for the left end and 1 for the right, and it also
    /// picks the sign of the offset so that the knob moves inward. A knob of 52 in a height of 64
    /// leaves the same 6 above, below and at the end.
    /// </summary>
    private static GameObject SwitchFace(Transform root, string name, Color track, float knobAt)
    {
        var face = HudStyle.Fill(root, name, track, 0f, 32f, true);
        var knob = HudStyle.Place(face.Transform, "Knob", new Vector2(knobAt, 0.5f), new Vector2(knobAt == 0f ? 6f : -6f, 0f), new Vector2(52f, 52f));
        var image = knob.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Circle;
        image.Color = HudStyle.WHITE;
        image.RaycastTarget = false;
        return face.GameObject;
    }

    // ---- Actions ----

    private static Transform BuildActions(SettingPopupBase settings, Transform window, float step)
    {
        var panel = Panel(window, "Actions", TOP_RIGHT, new Vector2(-36f, PANEL_TOP), ACTIONS_WIDTH);
        // Spans both columns, 570 - 40 = 530, so column 1 of row 0 must stay empty.
        var language = ActionButton(panel, nameof(SettingPopupBase.LanguageBtn), step, 0, 0, ScreenArt.LANGUAGE, "Setting_Language", ACTIONS_WIDTH - 40f);
        var pill = HudStyle.Place(language.Transform, "CurrentLang", RIGHT, new Vector2(-14f, 0f), new Vector2(210f, 70f));
        HudStyle.Fill(pill.Transform, "Face", HudStyle.ORANGE, 0f, 35f);
        var current = HudStyle.Label(pill.Transform, nameof(SettingPopupBase.CurrentLangText), CENTRE, Vector2.Zero, new Vector2(190f, 60f), 32f, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
        current.BestFit = true;
        current.MinFontSize = 20f;
        current.MaxFontSize = 32f;
        current.Value = "English";
        settings.CurrentLangText = current;
        settings.LanguageBtn = language;
        settings.SaveToCloud = ActionButton(panel, nameof(SettingPopupBase.SaveToCloud), step, 1, 0, ScreenArt.CLOUD_SAVE, "Setting_CloudSave");
        settings.LoadFromCloud = ActionButton(panel, nameof(SettingPopupBase.LoadFromCloud), step, 1, 1, ScreenArt.CLOUD_LOAD, "Setting_CloudLoad");
        settings.PrivacyBtn = ActionButton(panel, nameof(SettingPopupBase.PrivacyBtn), step, 2, 0, ScreenArt.PRIVACY, "Setting_Privacy");
        settings.TermsOfServiceBtn = ActionButton(panel, nameof(SettingPopupBase.TermsOfServiceBtn), step, 2, 1, ScreenArt.TERMS, "Setting_Terms");
        settings.HelpAndSupportBtn = ActionButton(panel, nameof(SettingPopupBase.HelpAndSupportBtn), step, 3, 0, ScreenArt.MAIL, "Setting_Support");
        settings.QuitBtn = ActionButton(panel, nameof(SettingPopupBase.QuitBtn), step, 3, 1, ScreenArt.QUIT, "Setting_Quit", ACTION_WIDTH, HudStyle.RED, Color.FromHex("#B8342A"), HudStyle.WHITE);
        return panel;
    }

    /// <summary>A button of the right column at a row and column of its grid, with its icon and label.</summary>
    private static Button ActionButton(Transform panel, string name, float step, int row, int column, string art, string labelCode,
        float width = ACTION_WIDTH, Color? face = null, Color? rim = null, Color? ink = null)
    {
        // With a step of 136, column 1 of row 3 is at x = 20 + 275 = 295 and y = -20 - 408 = -428.
        var position = new Vector2(20f + column * (ACTION_WIDTH + 20f), -20f - row * step);
        var height = step - ACTION_GAP;
        var button = HudStyle.CardButton(panel, name, TOP_LEFT, position, new Vector2(width, height), face ?? HudStyle.WHITE, 30f, rim);
        HudStyle.Icon(button.Transform, "Icon", art, LEFT, new Vector2(12f, 0f), 68f, "•", HudStyle.ORANGE);
        // The label keeps the width of one column even on a wider button. On the language button
        // it ends at 88 + 155 = 243, before the pill that starts at 530 - 14 - 210 = 306.
        var label = HudStyle.LocalizedLabel(button.Transform, "Label", labelCode, LEFT, new Vector2(88f, 0f), new Vector2(ACTION_WIDTH - 100f, height - 16f), 30f, ink ?? HudStyle.INK);
        label.Alignment = TextAnchor.MiddleLeft;
        label.MinFontSize = 20f;
        return button;
    }

    /// <summary>
    /// The developer's rows: hide the HUD, and show the developer buttons (reload the branch, cycle the frame rate,
    /// watch an ad for a gem, call a customer, add a random item), which the hub wires as its own.
    /// </summary>
    private static void BuildDeveloperRows(SettingPopupBase settings, UIManager hub, Transform panel, float step)
    {
        settings.ToggleUIBtns = ActionButton(panel, nameof(SettingPopupBase.ToggleUIBtns), step, ACTION_ROWS, 0, ScreenArt.DEBUG, "Setting_DevHud");
        settings.ToggleDebugBtns = ActionButton(panel, nameof(SettingPopupBase.ToggleDebugBtns), step, ACTION_ROWS, 1, ScreenArt.DEBUG, "Setting_DevButtons");
        // The first canvas decides for all: ToggleHudCanvases reads its state and gives the others
        // the opposite, and does nothing if it is null.
        settings.HudCanvases = [hub.Canvas_Order_1, hub.Canvas_Order_2, hub.Canvas_Order_3, hub.Canvas_Order_5];
        hub.ReloadSceneDebug = ActionButton(panel, nameof(UIManager.ReloadSceneDebug), step, ACTION_ROWS + 1, 0, ScreenArt.DEBUG, "Setting_DevReload");
        hub.ToggleFPSButtonDebug = FrameRateButton(panel, step);
        hub.ShowAdDebug = ActionButton(panel, nameof(UIManager.ShowAdDebug), step, ACTION_ROWS + 2, 0, ScreenArt.DEBUG, "Setting_DevAd");
        hub.GenerateCustomerDebug = ActionButton(panel, nameof(UIManager.GenerateCustomerDebug), step, ACTION_ROWS + 2, 1, ScreenArt.DEBUG, "Setting_DevCustomer");
        hub.GenerateRandomItemDebug = ActionButton(panel, nameof(UIManager.GenerateRandomItemDebug), step, ACTION_ROWS + 3, 0, ScreenArt.DEBUG, "Setting_DevItem");
        settings.DebugBtns = [hub.ReloadSceneDebug.GameObject, hub.ToggleFPSButtonDebug.GameObject, hub.ShowAdDebug.GameObject, hub.GenerateCustomerDebug.GameObject, hub.GenerateRandomItemDebug.GameObject];
        // ToggleDebugButtons reads only the first button's state, so all must start alike; hidden
        // here, they appear at the first press.
        foreach (var button in settings.DebugBtns) button.SetActive(false);
    }

    /// <summary>The frame-rate button: the rate the hub writes stands in its icon's place, as its first text.</summary>
    private static Button FrameRateButton(Transform panel, float step)
    {
        var button = ActionButton(panel, nameof(UIManager.ToggleFPSButtonDebug), step, ACTION_ROWS + 1, 1, ScreenArt.DEBUG, "Setting_DevFps");
        // Relies on the name ActionButton gives its icon; renaming it there makes this lookup
        // fail.
        var icon = button.Transform.Find("Icon")!;
        icon.GameObject.SetActive(false);
        var rate = HudStyle.Label(button.Transform, "Rate", LEFT, new Vector2(12f, 0f), new Vector2(68f, 68f), 30f, HudStyle.ORANGE_DEEP, TextAnchor.MiddleCenter, true);
        // A new child comes last, after the label. Taking the icon's index moves it ahead of the
        // label, which makes it the first text; the size and place are those of the hidden icon.
        rate.Transform.SetSiblingIndex(icon.GetSiblingIndex());
        return button;
    }

    private static void BuildFooter(SettingPopupBase settings, Transform window)
    {
        // Both footer texts stay unfilled here: the popup writes the player id, again after each
        // language change, and the version once.
        settings.PlayerId = HudStyle.Label(window, nameof(SettingPopupBase.PlayerId), BOTTOM_LEFT, new Vector2(56f, 40f), new Vector2(1200f, 60f), 28f, HudStyle.INK_SOFT, TextAnchor.MiddleLeft);
        settings.PlayerId.BestFit = true;
        settings.PlayerId.MinFontSize = 20f;
        settings.PlayerId.MaxFontSize = 28f;
        settings.VersionText = HudStyle.Label(window, nameof(SettingPopupBase.VersionText), BOTTOM_RIGHT, new Vector2(-56f, 40f), new Vector2(300f, 60f), 28f, HudStyle.INK_SOFT, TextAnchor.MiddleRight);
    }

    // ---- Language popup ----

    /// <summary>
    /// The four languages, each a button whose first child, drawn behind it, rings the current one; a check beside it
    /// says the same without colour.
    /// </summary>
    private static GameObject BuildLanguagePopup(SettingPopupBase settings, Transform parent)
    {
        var root = ScreenPopups.Root(parent, nameof(SettingPopupBase.LanguagePopup));
        var window = ScreenPopups.Window(root.Transform, LANGUAGE_WINDOW);
        ScreenPopups.TitleRibbon(window.Transform, "Setting_Language", 520f);
        var buttons = new Button[LANGUAGES.Length];
        for (var i = 0; i < LANGUAGES.Length; i++)
            buttons[i] = LanguageButton(window.Transform, LANGUAGES[i].Name, LANGUAGES[i].Label, -104f - i * LANGUAGE_STEP);
        (settings.LangEnBtn, settings.LangKrBtn, settings.LangJpBtn, settings.LangCtBtn) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        // Must sit on the returned root, because InitSettingPanel looks for this component on
        // LanguagePopup itself.
        var popup = root.AddComponent<PopupCommonBase>();
        popup.CloseBtn = ScreenTemplates.CloseButton(window.Transform);
        ScreenPopups.Animate(popup, window);
        root.SetActive(false);
        return root;
    }

    private static Button LanguageButton(Transform window, string name, string label, float top)
    {
        var button = HudStyle.CardButton(window, name, TOP, new Vector2(0f, top), new Vector2(640f, 104f), HudStyle.WHITE, 34f);
        var current = HudStyle.Fill(button.Transform, "Current", HudStyle.ORANGE, -9f, 42f).GameObject;
        // The ring is created after the button's other parts, so it has to be moved to index 0 to
        // lie behind them and be found as the first child.
        current.Transform.SetSiblingIndex(0);
        // A child of the ring, so one SetActive on the ring shows or hides both; the negative
        // offset puts it outside the ring's left edge.
        HudStyle.Icon(current.Transform, "Check", ScreenArt.CHECK, LEFT, new Vector2(-92f, 0f), 64f, "✓", HudStyle.GREEN);
        current.SetActive(false);
        HudStyle.Label(button.Transform, "Label", CENTRE, Vector2.Zero, new Vector2(560f, 90f), 44f, HudStyle.INK, TextAnchor.MiddleCenter, true).Value = label;
        return button;
    }
}
