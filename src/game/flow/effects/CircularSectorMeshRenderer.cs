namespace Trevost.Game;

/// <summary>
/// Draws a sight cone, a range ring or a healing circle: a filled sector, an outline or both, cut short by walls.
/// </summary>
public sealed class CircularSectorMeshRenderer : Component
{
    [Flags]
    public enum Option
    {
        None = 0,

        /// <summary>Stop at walls. The sector is then rebuilt every frame.</summary>
        CheckWall = 1,
        Fill = 2,
        PlayerPos = 4,
    }

    public Option option;

    /// <summary>The sector's angle; a negative one sweeps clockwise.</summary>
    public float degree = 180f;
    public float intervalDegree = 5f;
    public float beginOffsetDegree;
    public float radius = 10f;
    public string sortingLayer = "Default";
    public int sortingOder;

    /// <summary>A node that the sector stays on.</summary>
    public Node? basePos;

    /// <summary>The viewer's floor; lower walls do not cut the sector.</summary>
    public float floor;
    public float uvRadius = 0.5f;
    public Vec2 uvCenter = new(0.5f, 0.5f);
    public LineRenderer? lineBorder;

    readonly List<Hit> hits = [];
    Mesh? mesh;

    /// <summary>The centre, then the two outer corners of each segment.</summary>
    Vec3[] vertices = [];
    Vec2[] uvs = [];
    int[] triangles = [];
    int lastCount = -1;
    bool isBuilt;

    public bool IsOption(Option type) => (option & type) != 0;

    /// <summary>Asks for a rebuild at the end of the frame.</summary>
    public void Init() => isBuilt = false;

    public void SetBasePos(Node? tr) => basePos = tr;

    public void MeshClear() => mesh?.Clear();

    /// <summary>Centres the sector on a direction.</summary>
    public void SetDirection(Vec3 dir, float angle, float dis, float viewerFloor, float intervalDeg)
    {
        Node.Rotation = dir.XY.Heading - angle / 2f;
        floor = viewerFloor;
        radius = dis;
        degree = angle;
        intervalDegree = intervalDeg;
    }

    /// <summary>Turns a sector that hangs under a node which is mirrored when it faces left.</summary>
    public void SetDirectionPrevChild(Vec3 dir, float angle, float dis)
    {
        var heading = dir.XY.Heading - (dir.X < 0f ? 180f - angle : 0f);
        Node.Rotation = heading - degree / 2f;
        degree = angle;
        radius = dis;
    }

    public void OnCircle(float dis, float intervalDeg)
    {
        Init();
        radius = dis;
        degree = 360f;
        intervalDegree = intervalDeg;
        SetActive(true);
    }

    protected override void OnCreate()
    {
        var meshRenderer = Get<MeshRenderer>();
        if (!IsOption(Option.Fill))
        {
            if (meshRenderer != null) meshRenderer.Enabled = false;
            return;
        }

        if (meshRenderer == null) meshRenderer = Node.Add<MeshRenderer>();
        meshRenderer.Mesh = mesh = new Mesh();
        meshRenderer.SortingLayer = sortingLayer;
        meshRenderer.SortingOrder = sortingOder;
    }

    protected override void OnLateUpdate()
    {
        if (basePos != null) Position = basePos.Position;
        if (isBuilt && !IsOption(Option.CheckWall)) return;

        isBuilt = true;
        MakeMesh();
    }

    void MakeMesh()
    {
        var sweep = MathF.Abs(degree);
        var step = MathF.Abs(intervalDegree);
        var count = step > 0f ? Maths.CeilToInt(sweep / step) : 0;
        if (count != lastCount) Allocate(count);

        // A segment starts where the last one ended, so each ray is cast once.
        var begin = Vec2.FromAngle(beginOffsetDegree);
        var beginCorner = begin * ReachAlong(begin);
        for (var i = 0; i < count; i++)
        {
            var end = Vec2.FromAngle(beginOffsetDegree + MathF.CopySign(MathF.Min(step * (i + 1), sweep), degree));
            var endCorner = end * ReachAlong(end);
            vertices[2 * i + 1] = beginCorner;
            vertices[2 * i + 2] = endCorner;
            if (mesh != null) FillSegment(i, begin, end);
            (begin, beginCorner) = (end, endCorner);
        }

        if (lineBorder != null) TraceBorder(lineBorder, count);
        if (mesh == null) return;

        mesh.Vertices = vertices;
        mesh.Uvs = uvs;
        mesh.Triangles = triangles;
    }

    void Allocate(int count)
    {
        lastCount = count;
        vertices = new Vec3[2 * count + 1];
        if (mesh == null) return;

        mesh.Clear();
        triangles = new int[3 * count];
        uvs = new Vec2[vertices.Length];
        uvs[0] = uvCenter;
    }

    float ReachAlong(Vec2 localDirection)
    {
        if (!IsOption(Option.CheckWall)) return radius;

        var direction = localDirection.Rotated(Node.Rotation);
        var mask = GameOption.instance.sightBlockLayer;
        if (!FloorSight.IsUpperFloor(floor))
        {
            var nearest = Physics.Raycast(Position, direction, radius, mask);
            return nearest.Found ? nearest.Distance : radius;
        }

        hits.Clear();
        Physics.RaycastAll(Position, direction, radius, mask, hits);
        foreach (var hit in hits)
            if (FloorSight.Reaches(hit.Collider, floor)) return hit.Distance;
        return radius;
    }

    void FillSegment(int i, Vec2 begin, Vec2 end)
    {
        int first = 2 * i + 1, second = 2 * i + 2;
        triangles[3 * i + 1] = degree > 0f ? second : first;
        triangles[3 * i + 2] = degree > 0f ? first : second;

        var uvReach = radius > 0f ? uvRadius : -uvRadius;
        uvs[first] = uvCenter + begin * uvReach;
        uvs[second] = uvCenter + end * uvReach;
    }

    void TraceBorder(LineRenderer line, int count)
    {
        line.WorldSpace = false;
        line.Points.Clear();
        if (count == 0) return;

        for (var i = 0; i < count; i++) line.Points.Add(vertices[2 * i + 1]);
        line.Points.Add(vertices[^1]);
        line.Points.Add(vertices[1]);
    }
}
