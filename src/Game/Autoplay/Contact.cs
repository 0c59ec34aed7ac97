namespace Nightlatch.Game.Autoplay;

/// <summary>How something looked or sounded: a four-legged beast, a person, or only a sound.</summary>
public enum ContactKind { Unknown, Beast, Person }

/// <summary>
/// Something the player saw or heard at a moment of game time: where it was and what shape it had.
/// Nothing of what it meant to do; that the player guesses from how it moves.
/// </summary>
public readonly record struct Contact(ContactKind Kind, Vector3 Position, bool Seen, float Time);
