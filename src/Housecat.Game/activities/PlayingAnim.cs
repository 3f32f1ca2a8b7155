using Housecat.Engine;
using Housecat.Engine.Animation;

namespace Housecat;

/// <summary>Plays the first of its named clips on its own clip player before its first frame (or when a hook asks).</summary>
public sealed class PlayingAnim : Behaviour
{
    public ClipPlayer? anim;
    public string[] anims = [];

    public void playAnims() => anim?.Play(anims[0]);

    protected override void Start()
    {
        anim = GetComponent<ClipPlayer>();
        playAnims();
    }
}
