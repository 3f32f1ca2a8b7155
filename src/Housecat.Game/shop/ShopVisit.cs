using Housecat.Engine;

namespace Housecat;

/// <summary>
/// A shop counter in the world: opening it shows the shop's panel and camera in place of the player's,
/// holds the cat still and puts the on-screen controls away; closing gives everything back. The counter's volume toggles it with the
/// action button.
/// </summary>
public sealed class ShopVisit : Behaviour
{
    public SceneObject? Panel;
    public SceneObject? ShopCamera;

    /// <summary>Where the shop camera starts from: the player's camera.</summary>
    public SceneObject? PlayerCamera;
    public SceneObject? Cat;
    public EventHook OnOpen = new();

    public bool IsOpen => Panel!.ActiveSelf;

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        ShopCamera!.Transform.SetPositionAndRotation(PlayerCamera!.Transform.Position, PlayerCamera.Transform.Rotation);
        ShopCamera.SetActive(true);
        PlayerCamera.SetActive(false);
        Hold(true);
        Panel!.SetActive(true);
        OnOpen.Invoke();
    }

    public void Close()
    {
        Panel!.SetActive(false);
        PlayerCamera!.SetActive(true);
        ShopCamera!.SetActive(false);
        Hold(false);
    }

    private void Hold(bool still)
    {
        GameManager.Instance.controlsHandler(still ? 0 : 1);
        if (Cat!.GetComponent<Controller>() is { } controller)
        {
            controller.Enabled = !still;
        }
    }
}
