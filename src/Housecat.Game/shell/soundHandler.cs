using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The one background-music player of the game. It lives from the start-up scene on; a copy in a scene
/// loaded later removes itself. Each scene picks its clip, and the stored switch decides whether it plays.
/// </summary>
public sealed class soundHandler : Behaviour
{
    public static soundHandler? instSound;

    public Sprite? On;
    public Sprite? Off;
    public AudioSource? bgAudio;
    public AudioClip? MainMenuSound;
    public AudioClip? ModeSelectionSound;
    public AudioClip? LevelSelectionSound;
    public AudioClip? GamePlaySound;
    public bool audioCheck;

    public void MainMenuSoundPlay() => Select(MainMenuSound);

    public void SplashSoundPlay() => Select(MainMenuSound);

    public void ModeSelectionSoundPlay() => Select(ModeSelectionSound);

    public void LevelSelectionSoundPlay() => Select(LevelSelectionSound);

    public void GamePlaySoundPlay() => Select(GamePlaySound);

    /// <summary>Applies the stored switch: 0 plays (from the start when not playing), 1 stops, anything else changes nothing.</summary>
    public void SoundCheck()
    {
        switch (PlayerPrefsManager.SoundPref)
        {
            case 0 when !bgAudio!.IsPlaying:
                bgAudio.Play();
                break;
            case 1:
                bgAudio!.Stop();
                break;
        }
    }

    /// <summary>The sound buttons' toggle.</summary>
    public void playStop()
    {
        if (PlayerPrefsManager.SoundPref == 1)
        {
            bgAudio!.Play();
            PlayerPrefsManager.SoundPref = 0;
            audioCheck = false;
        }
        else
        {
            bgAudio!.Stop();
            PlayerPrefsManager.SoundPref = 1;
            audioCheck = true;
        }
    }

    public void playAudio() => bgAudio!.Play();

    public void stopAudio() => bgAudio!.Stop();

    public void setAlpha(int alfa)
    {
    }

    /// <summary>Shows the stored switch on a sound button: 0 the On sprite, 1 the Off sprite, other values leave it.</summary>
    public static void ShowState(Button? audioButton)
    {
        var image = audioButton?.GetComponent<Image>();
        if (image is null || !Live.Exists(instSound))
        {
            return;
        }

        switch (PlayerPrefsManager.SoundPref)
        {
            case 0:
                image.Sprite = instSound!.On;
                break;
            case 1:
                image.Sprite = instSound!.Off;
                break;
        }
    }

    protected override void Awake()
    {
        if (Live.Exists(instSound) && instSound != this)
        {
            SceneObject.SetActive(false);
            SceneObject.Destroy(SceneObject);
            return;
        }

        instSound = this;
        SceneManager.KeepAcrossLoads(SceneObject);
    }

    /// <summary>A new scene's clip replaces what was playing, so with the music on each scene starts its music from the top, even when the clip is the same.</summary>
    private void Select(AudioClip? clip)
    {
        bgAudio!.Stop();
        bgAudio.Clip = clip;
        SoundCheck();
    }
}
