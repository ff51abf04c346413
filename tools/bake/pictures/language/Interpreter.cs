/*
 * Walks a tree of statements, passing variables along in an immutable Scope and position in a
 * Frame. Orders runs a file's body and collects sprite orders; Assemble later runs the lines under
 * one sprite and collects its solids. Both go through RunBlock, which feeds the scope that one
 * line returns to the next, while nested blocks drop their bindings when they end, except for
 * those of a used set. Every entry creates its own interpreter, so the solid list and the depth
 * count belong to a single run.
 */
namespace Trevost.Bake;

/// <summary>Runs model statements. At a file's top level they order sprites; inside a sprite they add solids.</summary>
public sealed class Interpreter
{
    const int DeepestNesting = 100;

    /// <summary>
    /// Doubles as the mode: null means that a sprite is being assembled, where solids are allowed
    /// and sprite lines are not.
    /// </summary>
    readonly List<SpriteOrder>? orders;
    /// <summary>
    /// Solids are only appended, which keeps the index ranges held in frames valid.
    /// </summary>
    readonly List<Solid> solids = [];
    int depth;

    Interpreter(List<SpriteOrder>? orders) => this.orders = orders;

    public static List<SpriteOrder> Orders(ModelFile file)
    {
        var orders = new List<SpriteOrder>();
        new Interpreter(orders).RunBlock(file.Body, Scope.Empty, new Frame(Matrix4x4.Identity));
        return orders;
    }

    public static List<Solid> Assemble(List<Statement> body, Scope scope, Matrix4x4 placement)
    {
        var interpreter = new Interpreter(null);
        interpreter.RunBlock(body, scope, new Frame(placement));
        return interpreter.solids;
    }

    Scope RunBlock(List<Statement> block, Scope scope, Frame frame)
    {
        foreach (var statement in block)
        {
            // Pieces and sets recurse through here, so a piece that calls itself hits the limit
            // instead of overflowing the stack. The count is not restored after an error, which
            // ends the run anyway.
            if (++depth > DeepestNesting) throw statement.Error("this piece contains itself without end");
            try
            {
                scope = Run(statement, scope, frame);
            }
            catch (FormatException mistake)
            {
                // Expression errors know no line, so the statement that was running adds its own.
                throw statement.Error(mistake.Message);
            }
            depth--;
        }
        return scope;
    }

    /// <summary>Gives the scope for the lines that follow.</summary>
    Scope Run(Statement statement, Scope scope, Frame frame)
    {
        switch (statement.Word)
        {
            case "let":
                return statement.Bind(scope);
            case "use":
                // Sets apply from left to right, each seeing the bindings of those before it. The
                // line's own options are bound last and so win for later lines, but the sets'
                // children have already run without them.
                foreach (var argument in statement.Arguments) scope = Use(argument(scope), scope, frame);
                return statement.Bind(scope);
            case "if" when statement.Arguments.Count == 1:
                if (statement.Arguments[0](scope).IsTrue) RunBlock(statement.Children, scope, frame);
                return scope;
            case "for":
                // Each pass starts from the outer scope, so a variable bound in one pass is gone
                // in the next.
                foreach (var value in LoopValues(statement, scope))
                    RunBlock(statement.Children, scope.With(statement.Name, value), frame);
                return scope;
            case "sprite" or "texture":
                (orders ?? throw statement.Error("a sprite cannot be inside a sprite"))
                    .AddRange(SpriteOrder.Expand(statement, scope));
                return scope;
            default:
                // Vectors multiply from the left, so the copy's own placement acts first and the
                // enclosing one after it.
                foreach (var (copyScope, placement) in Placement.Copies(statement, scope))
                    Place(statement, copyScope, frame, placement * frame.Placement);
                return scope;
        }
    }

    Scope Use(Value set, Scope scope, Frame frame) => set.Definition is { Word: "set" } definition
        ? RunBlock(definition.Children, definition.Bind(scope), frame)
        : throw new FormatException($"'{set}' is not a set");

    /// <summary>
    /// One plain number is a count: 3 gives 0, 1, 2, while 2.7 gives 0, 1 and a negative gives
    /// nothing. Several arguments, or a single one that is not a plain number, are looped over as
    /// they stand.
    /// </summary>
    static IEnumerable<Value> LoopValues(Statement loop, Scope scope)
    {
        var values = loop.Arguments.ConvertAll(argument => argument(scope));
        return values is [{ Count: 1 } count]
            ? Enumerable.Range(0, Math.Max((int)count.Number, 0)).Select(index => (Value)index)
            : values;
    }

    void Place(Statement statement, Scope scope, Frame outer, Matrix4x4 placement)
    {
        // Without a role the block starts its own range of solids. With one it keeps the enclosing
        // block's start and ends at the present count: if that block began at solid 2 and has
        // added two, a cut reaches solids 2 and 3 but none added later. Lines nested under a role
        // inherit both the role and the range.
        var inner = new Frame(placement, solids.Count);
        if (statement.Role != null)
            inner = outer with { Placement = placement, Role = statement.Role, EndOfTargets = solids.Count };
        else if (outer.Role != null) inner = outer with { Placement = placement };

        if (SolidReader.IsShape(statement.Word))
        {
            if (orders != null) throw statement.Error("a solid must be inside a sprite");
            // Read may shift the placement, which is then passed on so that children sit relative
            // to the solid's centre. They still run when the solid itself has shrunk to nothing.
            if (SolidReader.Read(statement, scope, ref placement) is { } solid) Add(solid, inner);
            inner = inner with { Placement = placement };
        }
        else if (statement.Word == "group") statement.AllowOnly(Placement.Keys);
        else Call(statement, scope, inner);

        // Runs after the shape or piece has added its solids, so a cut indented under the line
        // reaches them.
        RunBlock(statement.Children, scope, inner);
    }

    void Add(Solid solid, Frame frame)
    {
        if (frame.Role == null) solids.Add(solid);
        // Without a role EndOfTargets is 0, so the loop does nothing.
        for (int target = frame.FirstSolid; target < frame.EndOfTargets; target++) solids[target].Modify(frame.Role!, solid);
    }

    void Call(Statement call, Scope scope, Frame frame)
    {
        // Variables come before definitions, so a parameter can hold the piece to build. A false
        // value, such as 0, leaves the piece out without an error.
        var found = scope.Find(call.Word) ?? call.File.Find(call.Word);
        if (found is { IsTrue: false }) return;
        if (found?.Definition is not { Word: "piece" } piece)
            throw call.Error($"'{call.Word}' is not a solid, a piece or a keyword");
        if (call.Arguments.Count > piece.Options.Count) throw call.Error($"'{piece.Name}' takes {piece.Options.Count} arguments");

        var inner = scope;
        foreach (var (key, option) in call.Options)
        {
            if (Placement.Keys.Contains(key) || piece.Options.ContainsKey(key)) continue;
            // An option that is not a parameter may override a variable or constant that the piece
            // can see. A name known to neither is rejected, which catches misspellings.
            if ((scope.Find(key) ?? piece.File.Find(key)) == null) throw call.Error($"'{piece.Name}' has no parameter '{key}'");
            inner = inner.With(key, option(scope));
        }
        foreach (var (index, (key, fallback)) in piece.Options.Index())
        {
            if (Placement.Keys.Contains(key)) throw piece.Error($"'{key}' places a piece, so it cannot be a parameter");
            // A positional argument comes first, then a named option, both computed in the
            // caller's scope. The fallback is computed in the inner scope, so it can use the
            // parameters bound before it.
            var given = index < call.Arguments.Count ? call.Arguments[index](scope) : call.Option(key, scope);
            inner = inner.With(key, given ?? fallback(inner));
        }
        RunBlock(piece.Children, inner, frame);
    }

    /// <summary>
    /// Where a block stands and where its solids begin. Under a role, its solids modify those instead of joining them.
    /// </summary>
    readonly record struct Frame(Matrix4x4 Placement, int FirstSolid = 0, string? Role = null, int EndOfTargets = 0);
}
