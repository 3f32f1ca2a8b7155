using System.Collections;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.Tweening;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A 3D blade the player grabs and drags in a plane in front of the camera: on touch it jumps to
/// <see cref="startPos"/>, follows the pointer at the depth it lay at, and on release glides to
/// <see cref="endPos"/> and is snapped there 0.5 s later. Each "Kids" piece its short ray first points
/// at is counted a second later (if still there): it shakes the camera and goes; past four, the
/// <see cref="finish"/> button shows and ends the task through <see cref="InvokeEndEvent"/>.
/// </summary>
public sealed class DragRayCastBlade : Behaviour
{
    public const string KidsTag = "Kids";
    public const int FinishAfter = 4;

    public Transform? parentObj;
    public Transform? startPos;
    public Transform? endPos;
    public Camera? mainCamera;
    public Vector3 Offset;
    public Vector3 position;
    public bool Dragging;
    public bool clamping;
    public float Zposition;
    public Vector3 tempPos;
    public int current;
    public float speed = 2f;
    public Transform? firstChild;
    public Quaternion childRotation;
    public ParticleEmitter? particle;
    public bool check;
    public Button? finish;
    public EventHook endEvent = new();

    // Pieces already sent to the counting routine, so each is counted once however long the ray stays on it.
    private readonly HashSet<SceneObject> seen = [];

    public void InvokeEndEvent() => endEvent.Invoke();

    /// <summary>Pointer pressed on the tool's collider.</summary>
    public void OnMouseDown()
    {
        Dragging = true;
        clamping = true;
        Transform.SetParent(null);
        Offset = mainCamera!.WorldToScreenPoint(Transform.Position) - new Vector3(Input.MousePosition, 0f);
        if (startPos is not null)
        {
            Transform.SetPositionAndRotation(startPos.Position, startPos.Rotation);
        }

        tempPos = Transform.Position;
        Tween.Resume(SceneObject);
    }

    /// <summary>Pointer held and moved after touching the tool.</summary>
    public void OnMouseDrag()
    {
        if (!Dragging)
        {
            return;
        }

        position = new Vector3(Input.MousePosition, 0f);
        Transform.Position = mainCamera!.ScreenToWorldPoint(position + Offset);
    }

    public void OnMouseUp()
    {
        Transform.SetParent(parentObj);
        Dragging = false;
        clamping = false;
        if (endPos is not null)
        {
            Tween.MoveTo(SceneObject, endPos.Position, 0.5f, EaseType.Linear);
        }

        StartRoutine(BackPos());
    }

    protected override void Start()
    {
        mainCamera = Camera.Main;
        current = 0;
        Zposition = mainCamera?.WorldToScreenPoint(Transform.Position).Z ?? 0f;
    }

    protected override void Update()
    {
        Pointer();
        if (Physics.Raycast(Transform.Position, Transform.Up, out var hit, 1f, hitTriggers: true) && hit.SceneObject.CompareTag(KidsTag))
        {
            Log.Info("enter");
            if (seen.Add(hit.SceneObject))
            {
                StartRoutine(Count(hit.SceneObject));
            }
        }
    }

    // The platform's press / drag / release on the tool's own collider, from the drawing camera.
    private void Pointer()
    {
        if (Dragging)
        {
            if (Input.GetMouseButton(0))
            {
                OnMouseDrag();
            }
            else
            {
                OnMouseUp();
            }

            return;
        }

        if (!Input.GetMouseButtonDown(0) || Ui.IsPointerOverUi || mainCamera is null)
        {
            return;
        }

        var (origin, direction) = mainCamera.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(origin, direction, mainCamera.Far, out var hit, hitTriggers: true) && hit.SceneObject == SceneObject)
        {
            OnMouseDown();
        }
    }

    private IEnumerator BackPos()
    {
        yield return Wait.Seconds(0.5f);
        Tween.Pause(SceneObject);
        if (endPos is not null)
        {
            Transform.SetPositionAndRotation(endPos.Position, endPos.Rotation);
        }

        StopAllRoutines();
    }

    private IEnumerator Count(SceneObject piece)
    {
        yield return Wait.Seconds(1f);
        if (!piece.ActiveSelf)
        {
            yield break;
        }

        if (piece.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        if (mainCamera?.GetComponent<CameraShake>() is { } shake)
        {
            shake.shakes = true;
        }

        piece.SetActive(false);
        current++;
        if (current > FinishAfter && finish is not null)
        {
            finish.SceneObject.SetActive(true);
            finish.OnClick.RemoveAllListeners();
            finish.OnClick.AddListener(InvokeEndEvent);
        }
    }
}
