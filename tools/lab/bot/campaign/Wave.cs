using System.Text.Json;

namespace Trevost.Lab;

/// <summary>How one level of survival went. Health is what the squad has left, in percent.</summary>
public sealed record Wave(int Level, string Result, double Seconds, int Health, int Fallen, int Gold, int Errors)
{
    public bool IsWon() => Result == nameof(GameState.Clear);

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}
