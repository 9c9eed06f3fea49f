namespace Tarvex;

public partial class ObjectManager
{
    // stub until D's work lands
    public void ChangeMainChar(string charStringIndex)
    {
        var row = CHARINFO.GetInfo(charStringIndex);
        if (mMainChar == null || row is null) return;
        mMainChar.DettachObject();
        mMainChar.SetByData(row, eCharGradeType.Normal, true, true, false, false, null);
        mMainChar.OnInit();
        mMainChar.SetSortingOrder(MainCharSortingOrder);
        mMainChar.SetSoringLayer(eSortingLayerType.Object);
    }
}
