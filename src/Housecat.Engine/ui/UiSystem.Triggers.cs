namespace Housecat.Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<UiCollider2D> colliders = new();
    private List<Contact> contacts = new();
    private List<Contact> nextContacts = new();
    private int nextColliderId;

    /// <summary>
    /// Called by the frame loop after each physics step: finds the overlapping box pairs and sends
    /// enter, stay and exit to both sides. Boxes that went away since the last step exit here too.
    /// </summary>
    internal void FixedStep()
    {
        nextContacts.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            var boxA = a.ScreenBox;
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if ((a.IsTrigger || b.IsTrigger) && boxA.Overlaps(b.ScreenBox))
                {
                    nextContacts.Add(a.Id < b.Id ? new Contact(a, b) : new Contact(b, a));
                }
            }
        }

        var previous = contacts;
        contacts = nextContacts;
        nextContacts = previous;

        // Messages may switch objects and boxes on and off; the lists above are this step's and stay as they are.
        foreach (var c in contacts)
        {
            var stay = previous.Contains(c);
            Message(c.A, c.B, stay);
            Message(c.B, c.A, stay);
        }

        foreach (var c in previous)
        {
            if (!contacts.Contains(c))
            {
                Exit(c.A, c.B);
                Exit(c.B, c.A);
            }
        }
    }

    internal void Add(UiCollider2D collider)
    {
        if (collider.Id == 0)
        {
            collider.Id = ++nextColliderId;
        }

        if (!colliders.Contains(collider))
        {
            colliders.Add(collider);
        }
    }

    internal void Remove(UiCollider2D collider) => colliders.Remove(collider);

    private void Message(UiCollider2D to, UiCollider2D other, bool stay)
    {
        foreach (var b in Receivers(to))
        {
            if (stay)
            {
                runtime.Call(b, x => x.OnTrigger2DStay(other));
            }
            else
            {
                runtime.Call(b, x => x.OnTrigger2DEnter(other));
            }
        }
    }

    private void Exit(UiCollider2D to, UiCollider2D other)
    {
        foreach (var b in Receivers(to))
        {
            runtime.Call(b, x => x.OnTrigger2DExit(other));
        }
    }

    // Every behaviour of a live, active object hears its box's contacts, enabled or not.
    private static Behaviour[] Receivers(UiCollider2D collider)
    {
        var obj = collider.SceneObject;
        if (!obj.IsAlive || !obj.ActiveInHierarchy)
        {
            return [];
        }

        return obj.Components.OfType<Behaviour>().ToArray();
    }

    private readonly record struct Contact(UiCollider2D A, UiCollider2D B);
}
