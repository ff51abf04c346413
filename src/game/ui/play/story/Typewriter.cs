namespace Trevost.Game;

/// <summary>Reveals a text in a label one character at a time.</summary>
public sealed class Typewriter(Label label, string text, float charInterval)
{
    int currentCharIndex;

    /// <summary>Seconds until the next character.</summary>
    float charIntervelNow;

    public bool IsDone { get; private set; }

    /// <summary>The end is noticed one interval after the last character.</summary>
    public void Advance(float seconds)
    {
        if (charIntervelNow < 0)
        {
            if (currentCharIndex < text.Length) label.Text = text[..++currentCharIndex];
            else IsDone = true;
            charIntervelNow = charInterval;
        }
        charIntervelNow -= seconds;
    }

    public void Finish()
    {
        label.Text = text;
        IsDone = true;
    }
}
