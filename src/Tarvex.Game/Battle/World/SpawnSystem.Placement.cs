namespace Tarvex;

public partial class SpawnSystem
{
    /// <summary>How far past the camera's view a fighter enters, in world units (500 design pixels).</summary>
    public const float FighterOffView = 5f;

    public const int SortingOrderStep = 5;

    // the next drawing order of each band: aircraft and tanks, trucks, infantry
    private static readonly RuntimeLocal<int[]> s_sortingOrders = new(() =>
        [(int)eCharSortingOrder.HELICOPTER_MIN, (int)eCharSortingOrder.TRUCK_MIN, (int)eCharSortingOrder.INFANTRY_MIN]);

    /// <summary>The next drawing order of each band (0 aircraft and tanks, 1 trucks, 2 infantry).</summary>
    public static int[] mCurSortingOrderArray => s_sortingOrders.Value;

    // the scene's own spawn points, else the registry's
    private Transform? LeftPoint
    {
        get
        {
            if (SpawnLeftTrans != null) return SpawnLeftTrans;
            var om = ObjectManager.INSTANCE;
            return om == null ? null : om.LeftSpawnTrans;
        }
    }

    private Transform? RightPoint
    {
        get
        {
            if (SpawnRightTrans != null) return SpawnRightTrans;
            var om = ObjectManager.INSTANCE;
            return om == null ? null : om.RightSpawnTrans;
        }
    }

    /// <summary>The side's spawn point; a fighter enters beyond the camera's view instead, at the point's height.</summary>
    public Vector3 GetSpawnPos(eCharType type, bool isAlly)
    {
        var point = isAlly ? LeftPoint : RightPoint;
        var pos = point == null ? Vector3.Zero : point.Position;
        if (type == eCharType.FIGHTER)
        {
            var view = Util.GetCameraBounds(Util.ObjCam);
            pos.X = isAlly ? view.Min.X - FighterOffView : view.Max.X + FighterOffView;
        }
        return pos;
    }

    /// <summary>How far above the spawn point a unit of the kind enters, in world units.</summary>
    public static float AddSpawnYPos(eCharType type) => Util.ConvertWorldPos(type switch
    {
        eCharType.TRUCK or eCharType.TANK => 30f,
        eCharType.HELICOPTER or eCharType.DRONE => 200f,
        eCharType.FIGHTER => 300f,
        _ => 0f,
    });

    /// <summary>The kind's band hands out its next drawing order, 5 apart, starting over past its end.</summary>
    public int GetCurSortingOrder(eCharType type)
    {
        var (counter, start, end) = type switch
        {
            eCharType.INFANTRY or eCharType.INFANTRY_IED or eCharType.FIGHTER
                => (2, eCharSortingOrder.INFANTRY_MIN, eCharSortingOrder.INFANTRY_MAX),
            eCharType.TRUCK => (1, eCharSortingOrder.TRUCK_MIN, eCharSortingOrder.TRUCK_MAX),
            _ => (0, eCharSortingOrder.HELICOPTER_MIN, eCharSortingOrder.HELICOPTER_MAX),
        };
        var bands = mCurSortingOrderArray;
        int order = bands[counter];
        bands[counter] += SortingOrderStep;
        if (bands[counter] > (int)end) bands[counter] = (int)start;
        return order;
    }

    /// <summary>Ground vehicles and helicopters draw under the infantry's layer.</summary>
    public static eSortingLayerType GetSortingLayer(eCharType type)
        => type is eCharType.TRUCK or eCharType.TANK or eCharType.HELICOPTER ? eSortingLayerType.Object_UnderGround : eSortingLayerType.Object;
}
