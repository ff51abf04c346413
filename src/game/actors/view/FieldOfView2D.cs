namespace Trevost.Game;

/// <summary>Draws the controlled unit's cone of view towards the cursor, cut short by walls.</summary>
public sealed class FieldOfView2D : Component
{
    /// <summary>The cone's full angle, in degrees.</summary>
    public float fov = 90f;
    public int rayCount = 90;
    public float viewDistance = 10f;
    public LayerMask layerMask;

    readonly Mesh mesh = new();

    protected override void OnStart() => Require<MeshRenderer>().Mesh = mesh;

    protected override void OnLateUpdate()
    {
        var unit = GameManager.instance.GetCurrentPlayCharacter();
        if (unit == null || !unit.IsFieldType(FieldType.Land)) return;

        var dir = GameManager.instance.searchPoint.GetPoint() - unit.GetCenter();
        Node.Position = unit.Position;
        Node.Rotation = GetAngleFromVector(dir);
        Log.Info($"{Time.Frame} : {dir.X.Text()}, {dir.Y.Text()}");
        DrawFOV();
    }

    /// <summary>Rebuilds the fan: its apex, then one vertex for each ray from left to right.</summary>
    public void DrawFOV()
    {
        if (mesh.Vertices.Length != rayCount + 2) AllocateFan();

        for (int ray = 0; ray <= rayCount; ray++)
        {
            float angle = fov / 2f - ray * fov / rayCount;
            var hit = Physics.Raycast(Position, Vec2.FromAngle(angle + Node.Rotation), viewDistance, layerMask);
            mesh.Vertices[ray + 1] = GetVectorFromAngle(angle) * (hit.Found ? hit.Distance : viewDistance);
        }
    }

    /// <summary>Whole degrees anticlockwise from +x, 0 to 360.</summary>
    public static int GetAngleFromVector(Vec2 dir) => Maths.RoundToInt(dir.Heading < 0f ? dir.Heading + 360f : dir.Heading);
    public static int GetAngleFromVector(Vec3 dir) => GetAngleFromVector(dir.XY);
    public static Vec3 GetVectorFromAngle(float angle) => Vec2.FromAngle(angle);

    void AllocateFan()
    {
        mesh.Vertices = new Vec3[rayCount + 2];
        mesh.Uvs = new Vec2[rayCount + 2];
        mesh.Triangles = [.. Enumerable.Range(1, rayCount).SelectMany(rim => new[] { 0, rim, rim + 1 })];
    }
}
