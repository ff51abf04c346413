namespace Trevost.Game;

/// <summary>The lobby music for a stretch of the campaign; one of its clips is picked each time.</summary>
public sealed class RandomSound
{
    /// <summary>Mission numbers, both ends included.</summary>
    public KTDefine.MinMaxI range = new(1, 1);
    public SoundClip[] clips = [];
}
