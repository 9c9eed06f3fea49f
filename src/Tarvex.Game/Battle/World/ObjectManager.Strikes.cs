namespace Tarvex;

public partial class ObjectManager
{
    // stub until D's work lands
    public void KnockBack(bool isAlly) => _ = isAlly;
}
