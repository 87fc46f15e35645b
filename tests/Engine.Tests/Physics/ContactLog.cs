
/*
 * Stores trigger messages in the order they arrive, so physics tests can compare the whole
 * sequence or count one kind of event.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Physics;

namespace MageLegions.Engine.Tests.Physics;

/// <summary>Records the trigger messages its object receives, as "Enter other", "Stay other", "Exit other".</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> events = new();
    public bool throwOnEnter;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        // Logged before the throw, so a test can see that the message arrived even when the
        // handler fails.
        events.Add("Enter " + other.gameObject.name);
        if (throwOnEnter) throw new InvalidOperationException("handler failed");
    }

    protected internal override void OnTriggerStay2D(Collider2D other) => events.Add("Stay " + other.gameObject.name);
    protected internal override void OnTriggerExit2D(Collider2D other) => events.Add("Exit " + other.gameObject.name);

    /// <summary>
    /// Matches the full text, for example "Enter enemy", not just the kind of event.
    /// </summary>
    public int Count(string e) => events.Count(x => x == e);
}
