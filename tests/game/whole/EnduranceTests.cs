using Trevost.Lab;

namespace Trevost.Game.Tests;

/// <summary>Short runs of what <c>./dev endure</c> and <c>./dev monkey</c> do at length.</summary>
public sealed class EnduranceTests
{
    [Fact]
    public void AGameKilledWhileSavingLeavesAWholeProfile() => Assert.Empty(PowerCuts.Run(kills: 3));

    [Fact]
    public void NoDamagedFileIsTakenForAProfile() => Assert.Empty(BitRot.Run(mutations: 300));

    [Theory]
    [InlineData(2)]
    [InlineData(15)]
    public void TheMonkeyMeetsNoErrorAndNoDeadEnd(int seed)
    {
        var monkey = Monkey.Run(seed, minutes: 3);
        Assert.Empty(monkey.Errors);
        Assert.Null(monkey.StuckAt);
    }
}
