namespace Tarvex;

/// <summary>The node names a battle character looks up in its model.</summary>
public static class CharNode
{
    public const string Rotation = "rotation";
    public const string Body = "body";
    public const string ShotPointFormat = "shot_point{0:00}";
    public const string ShotPoint03 = "shot_point03";
    public const string ShellPoint = "shell_point";
    public const string PartPistol = "part_pistol";
    public const string PartHead = "part_head";
    public const string PartTail = "part_tail";
    public const string PartLink = "part_link";
    public const string BagFormat = "bag{0:00}";
    public const string TailFormat = "{0}_tail{1:00}";
    public const string HeadFormat = "{0}_head{1:00}";

    /// <summary>The extra child objects the set-up makes on the character.</summary>
    public const string TargetPos = "TargetPos";
    public const string ProgressPos = "ProgressPos";
    public const string DefaultBulletPos = "DefaultBulletPos";

    /// <summary>Where every model template is registered: the model name goes between.</summary>
    public const string ModelRoot = "Object/Char/";
    public const string ModelSuffix = "@default";
    public const string MaterialRoot = "Fbx_Materials/";

    /// <summary>The shader a character draws with, and the one inside a clipped interface panel.</summary>
    public const string Shader = "tarvex/BlendVertexColor (AddColor)";
    public const string ClipShader = "tarvex/BlendVertexColor (Clip)";
}
