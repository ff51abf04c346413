namespace Trevost.Lab;

/// <summary>Where a <see cref="Driver"/> sits: a keyboard, a mouse and the passing of frames.</summary>
public interface IDesk
{
    /// <summary>Returns when the game has run a frame with the input given so far.</summary>
    void Step();

    void SetKey(Key key, bool isDown);

    /// <param name="point">Pixels from the lower left of the picture.</param>
    void MovePointer(Vec2 point);

    /// <summary>Where the game will find the pointer once it has been moved to this point.</summary>
    Vec2 Landing(Vec2 point);
}
