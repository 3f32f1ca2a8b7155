using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The settings screen over a menu or a paused level: the general page and the controls page. Esc or B
/// leaves it (or, while it waits for a key to bind, gives up waiting); every change is stored and
/// handed to the engine at once. A key already bound to another action is refused with a message.
/// </summary>
public sealed class SettingsMenu : Behaviour
{
    private static SettingsMenu? current;
    private static int tookEscapeFrame = -1;

    /// <summary>The whole screen (inactive while closed).</summary>
    public SceneObject? Screen;

    /// <summary>"Quit the game?", asked before the game closes (inactive while not asked).</summary>
    public SceneObject? QuitPanel;

    public SceneObject? GeneralPage;
    public SceneObject? ControlsPage;

    /// <summary>The line under the pages that says what is going on ("Press a key for Jump").</summary>
    public Text? Hint;

    /// <summary>The canvas' navigator, held off while a key is awaited so the key only binds.</summary>
    public MenuNavigator? Navigator;

    /// <summary>Called after any change, so labels and switches show the stored values.</summary>
    public EventHook Refresh { get; } = new();

    /// <summary>Runs when the screen closes (the caller puts its own focus back).</summary>
    public EventHook Closed { get; } = new();

    private InputAction? awaited;
    private bool awaitingPad;
    private int wakeFrame;

    /// <summary>True while a settings screen is open, or in the frame it was left by Esc: the level's own keys then stay out of it.</summary>
    public static bool HasKeys =>
        (Live.Exists(current) && current!.IsUp) || tookEscapeFrame == Runtime.Current.Clock.FrameCount;

    /// <summary>The action a key or button is awaited for, if any.</summary>
    public InputAction? Awaited => awaited;

    public void Open() => OpenAt(controls: false);

    /// <summary>Asks before the game closes; Esc or No keeps playing.</summary>
    public void AskQuit() => QuitPanel!.SetActive(true);

    public void KeepPlaying() => QuitPanel!.SetActive(false);

    /// <summary>Closes the game once this frame is over; the preferences are saved as at any exit.</summary>
    public void Quit() => Runtime.Current.Quit();

    public void OpenControls() => OpenAt(controls: true);

    public void ShowGeneral() => Page(controls: false);

    public void ShowControls() => Page(controls: true);

    public void Close()
    {
        StopAwaiting("");
        Screen!.SetActive(false);
        Closed.Invoke();
    }

    /// <summary>Waits for the next key (or pad button) and binds it to <paramref name="action"/>.</summary>
    public void Await(InputAction action, bool pad)
    {
        awaited = action;
        awaitingPad = pad;
        Navigator!.Enabled = false;
        Hint!.Value = $"Press a {(pad ? "pad button" : "key")} for {ActionName(action)} (Esc cancels)";
    }

    public void ResetControls()
    {
        var bindings = Input.Bindings;
        bindings.ResetToDefaults();
        foreach (var action in Enum.GetValues<InputAction>())
        {
            GameSettings.SaveBinding(bindings, action);
        }

        Hint!.Value = "The controls are back to their defaults.";
        Refresh.Invoke();
    }

    /// <summary>After a change: the engine gets the stored values and the screen shows them.</summary>
    public void Changed()
    {
        GameSettings.Apply();
        Refresh.Invoke();
    }

    /// <summary>What the controls page calls an action.</summary>
    public static string ActionName(InputAction action) => action switch
    {
        InputAction.MoveForward => "Move forward",
        InputAction.MoveBack => "Move back",
        InputAction.MoveLeft => "Move left",
        InputAction.MoveRight => "Move right",
        InputAction.Action => "Act (hand button)",
        InputAction.Attack => "Paw strike",
        InputAction.Photo => "Photo mode",
        _ => action.ToString(),
    };

    protected override void Awake() => current = this;

    protected override void Update()
    {
        if (awaited is null && !Navigator!.Enabled && Runtime.Current.Clock.FrameCount >= wakeFrame)
        {
            Navigator.Enabled = true;
        }

        if (!IsUp)
        {
            return;
        }

        var snap = Runtime.Current.Input.Snapshot;
        var escape = snap.KeysPressed.Contains(Key.Escape) || (!awaitingPad && snap.ButtonsPressed.Contains(GamepadButton.East));
        if (awaited is { } action)
        {
            if (snap.KeysPressed.Contains(Key.Escape))
            {
                StopAwaiting("No change.");
                tookEscapeFrame = Runtime.Current.Clock.FrameCount;
            }
            else if (!awaitingPad && snap.KeysPressed.FirstOrDefault(k => k != Key.F12) is var key and not Key.None)
            {
                Bind(action, key);
            }
            else if (awaitingPad && snap.ButtonsPressed.FirstOrDefault() is var button && snap.ButtonsPressed.Count > 0)
            {
                Bind(action, button);
            }

            return;
        }

        if (escape)
        {
            tookEscapeFrame = Runtime.Current.Clock.FrameCount;
            if (QuitPanel!.ActiveInHierarchy)
            {
                KeepPlaying();
            }
            else
            {
                Close();
            }
        }
    }

    private bool IsUp => Screen!.ActiveInHierarchy || QuitPanel!.ActiveInHierarchy;

    private void Bind(InputAction action, Key key)
    {
        var bindings = Input.Bindings;
        if (bindings.OwnerOf(key, action) is { } owner)
        {
            Refuse($"{KeyHint.KeyName(key)} is already bound to {ActionName(owner)}.");
            return;
        }

        bindings[action] = bindings[action] with { Keys = [key] };
        Bound(action, $"{ActionName(action)} is now {KeyHint.KeyName(key)}.");
    }

    private void Bind(InputAction action, GamepadButton button)
    {
        var bindings = Input.Bindings;
        if (bindings.OwnerOf(button, action) is { } owner)
        {
            Refuse($"Pad {KeyHint.PadName(button)} is already bound to {ActionName(owner)}.");
            return;
        }

        bindings[action] = bindings[action] with { Buttons = [button] };
        Bound(action, $"{ActionName(action)} is now pad {KeyHint.PadName(button)}.");
    }

    private void Bound(InputAction action, string message)
    {
        GameSettings.SaveBinding(Input.Bindings, action);
        StopAwaiting(message);
        Refresh.Invoke();
    }

    private void Refuse(string message)
    {
        Platform.Notices.Toast(message);
        StopAwaiting(message + " Pick another.");
        Refresh.Invoke();
    }

    private void StopAwaiting(string message)
    {
        awaited = null;
        Hint!.Value = message;

        // The key that bound must not also press the focused button, so the navigator wakes next frame.
        wakeFrame = Runtime.Current.Clock.FrameCount + 1;
    }

    private void OpenAt(bool controls)
    {
        Screen!.SetActive(true);
        Hint!.Value = "";
        Page(controls);
    }

    private void Page(bool controls)
    {
        StopAwaiting("");
        GeneralPage!.SetActive(!controls);
        ControlsPage!.SetActive(controls);
        Refresh.Invoke();
    }
}
