using System.Collections;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Types a fixed sentence into a label when enabled (loading and hint texts); may reveal its second child at the end.</summary>
public sealed class showLoadtext : Behaviour
{
    public const float SecondsPerCharacter = 0.1f;

    public Text? Dialogue;

    public string Sentence = "";

    public bool show;

    protected override void OnEnable() => StartRoutine(TypeSentence());

    private IEnumerator TypeSentence()
    {
        yield return Typing.Type(Dialogue!, Sentence, SecondsPerCharacter);
        if (show)
        {
            Transform.GetChild(1).SceneObject.SetActive(true);
        }
    }
}
