namespace Housecat;

/// <summary>The eleven kinds of prey; each model's root carries the kind's tag (its name in lower case).</summary>
public enum PreyKind
{
    Squirrel,
    Spider,
    Snake,
    Lobster,
    Mouse,
    Frog,
    Turtle,
    Duck,
    Eagle,
    Chicken,
    Rabbit,
}
