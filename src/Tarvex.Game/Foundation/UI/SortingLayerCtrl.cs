namespace Tarvex;

/// <summary>Puts every renderer below its object on a named sorting layer.</summary>
public class SortingLayerCtrl : Behaviour
{
    public string SortingLayerName = "Default";

    protected override void Awake() => UpdateLayer();

    public void UpdateLayer() => Util.SetSortingLayer(GameObject, SortingLayerName);
}
