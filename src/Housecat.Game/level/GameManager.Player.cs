using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Physics;

namespace Housecat;

// The player and the second character, as buttons and event hooks drive them.
public sealed partial class GameManager
{
    public void CatRun(bool runstate) => Actions(player)?.Run(runstate);

    public void CatJump() => Actions(player)?.Jump();

    public void BoyRun(bool runstate) => Actions(Boy)?.Run(runstate);

    public void BoyJumped() => Actions(Boy)?.Jump();

    /// <summary>The cat's strike; on the shark level a strike at close range also hurts the shark, once per open gate.</summary>
    public void Attack()
    {
        Actions(player)?.Attack();
        if (ActivityNumber != SharkActivity || cathealth is null || cathealth.SharkDistance >= SharkReach)
        {
            return;
        }

        if (triggerCount == 0)
        {
            triggerCount = 1;
            cathealth.catAttack = true;
        }

        cathealth.StartRoutine("playerHealthDown");
    }

    public void AttackAnimFalse() => PlayerAnimator.SetBool("IsAttacking", false);

    public void Animationtrue(string anim) => PlayerAnimator.SetBool(anim, true);

    public void Animationfalse(string anim) => PlayerAnimator.SetBool(anim, false);

    public void LayerAnimTrue(bool pick) => PlayerAnimator.SetLayerWeight(1, pick ? 1f : 0f);

    public void PlayerChange(SceneObject NewPlayer) => player = NewPlayer;

    public void ChanegePLayer(SceneObject NewPlayer)
    {
        player = NewPlayer;
        NewPlayer.SetActive(true);
    }

    public void playerActive(bool status) => player!.SetActive(status);

    /// <summary>
    /// Puts the player on a mark; its body stays kinematic for a second so physics does not fight the
    /// jump. A character on the capsule mover has no body and is simply moved.
    /// </summary>
    public void PlayerPositionAndRotation(Transform DummyPosition)
    {
        SetKinematic(true);
        player!.Transform.SetPositionAndRotation(DummyPosition.Position, DummyPosition.Rotation);
        Invoke(nameof(PlayerRigidBody), 1f);
    }

    public void PlayerRigidBody() => SetKinematic(false);

    private void SetKinematic(bool on)
    {
        if (player!.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = on;
        }
    }

    private Animator PlayerAnimator => player!.GetComponent<Animator>()!;

    private static ThirdPersonCharacter? Actions(SceneObject? character) => character?.GetComponent<ThirdPersonCharacter>();
}
