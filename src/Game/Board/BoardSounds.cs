namespace VeltraneLab;

/// <summary>Sounds of the board views, played through the media controller when there is one.</summary>
internal static class BoardSounds
{
    public static void Play(Sfx sfx, int? sequenceNumber = null)
    {
        // A view shown without the game's controllers stays silent rather than warning on every letter.
        if (MediaController.Exists())
            MediaController.Instance?.PlaySound(sfx, sequenceNumber);
    }
}
