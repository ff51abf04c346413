namespace Trevost.Bake;

/// <summary>One independent job of the bakery. It is skipped while neither its inputs nor the bakery have changed.</summary>
public interface IBakeStep
{
    string Name { get; }

    /// <summary>The folders and files it reads, relative to the repository.</summary>
    string[] Inputs { get; }

    /// <summary>Writes its files through <see cref="BakeContext.Write"/>; those it no longer writes are deleted.</summary>
    void Run(BakeContext context);
}
