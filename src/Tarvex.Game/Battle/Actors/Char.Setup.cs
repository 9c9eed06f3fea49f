using Tarvex.Engine.Storage;
using System.Globalization;
using Tarvex.Engine.Animation;
using Tarvex.Engine.Rendering;

namespace Tarvex;

public partial class Char
{
    /// <summary>Builds the character from its row at a grade: weapons, hit points, model, nodes, hit boxes, parts, size and facing.</summary>
    public virtual void SetByData(CharInfo data, eCharGradeType gradeType, bool isAlly, bool isMain, bool isBoss, bool isHero, string? copyData)
    {
        ArgumentNullException.ThrowIfNull(data);
        mCharData = data;
        mGradeType = gradeType;
        mIsAlly = isAlly;
        mIsMain = isMain;
        mIsBoss = isBoss;
        mIsHero = isHero;
        mAnimMainRead = false;
        mRotationTransformRead = false;

        var gradeInfo = CHARGRADEINFO.GetInfo(data.StringIndex);
        if (!string.IsNullOrEmpty(copyData))
        {
            SetCopyData(copyData);
            gradeInfo = SetCopyGradeInfo(copyData, gradeInfo);
        }

        mDefaultWeaponData = WeaponData.Create(mCharData, gradeInfo, gradeType, isMain, isBoss, isHero);
        mSubWeaponData = WEAPONITEMINFO.CreateWeaponData(mCharData.SubWeapon, isMain);

        if (isMain) MaxHP = mCharData.Player_HP;
        else if (isBoss) MaxHP = CHARGRADEINFO.GetHP(gradeInfo, gradeType, mCharData.Boss_HP);
        else MaxHP = CHARGRADEINFO.GetHP(gradeInfo, gradeType, mCharData.AI_HP);
        HP = MaxHP;

        AttackRange = mDefaultWeaponData.MaxRange / 100f;
        MoveSpeed = mCharData.Speed;
        mShootDir = isAlly ? eDirection.RIGHT : eDirection.LEFT;

        LoadModel();
        UpdateMyRenderer();
        RegisterNodes();
        BoneBody = FindAnimTransform(CharNode.Body);

        SetUpgrade();
        SetMaterial(gradeInfo, gradeType);
        SetPoint();
        SetCharPart(gradeInfo, gradeType);
        SetCharSize(1f);
        SetEffect();
        SetDrone();

        var rotation = RotationTransform;
        if (rotation != null) RotationHeight = MathF.Abs(rotation.Position.Y - GetShotPoint(1).Y);
        if (mShootDir == eDirection.LEFT) Util.Flip(this);
        AddBulletPosX = GetShotPoint(1).X - MyTransform.Position.X;

        var pistol = FindAnimTransform(CharNode.PartPistol);
        if (pistol != null) pistol.GameObject.SetActive(false);
    }

    private void LoadModel()
    {
        if (mCharData is null) return;
        string path = CharNode.ModelRoot + mCharData.PrefabName + CharNode.ModelSuffix;
        var registry = ObjectManager.INSTANCE;
        var model = KeepsModel && registry != null ? registry.TakeModel(path, MyTransform) : null;
        if (model == null) model = Util.LoadResource(path, MyTransform, true);
        if (model == null)
        {
            // a row without a model still fights as an invisible box rather than breaking the battle
            Debug.LogWarning($"Character model '{path}' not found; '{mCharData.StringIndex}' is built without one.");
            return;
        }
        mModel = model;
        mModelPath = path;
        model.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        Anim = model.GetComponent<Animation>();
        var fsm = model.GetComponent<StateMachine>();
        if (fsm != null)
        {
            fsm.Owner = this;
            if (GetComponent<StateMachine>() == null) mFSM = fsm;
        }
    }

    [NonSerializedCopy] private string? mModelPath;

    /// <summary>
    /// Whether the model (and the sound loops) go on to a later character when this one is removed: the
    /// field's ordinary units, not the hero, bosses or the characters of screens and stories.
    /// </summary>
    public bool KeepsModel
    {
        get
        {
            var type = GetType();
            return type == typeof(Char) || type == typeof(HelicopterChar) || type == typeof(DroneChar)
                || type == typeof(FighterChar) || type == typeof(IEDChar);
        }
    }

    /// <summary>Hands the model, the sound loops and the kit on to the registry's keeping, this character being about to go.</summary>
    internal void HandOverKeptParts(ObjectManager registry)
    {
        if (mModel != null && mModelPath is not null) registry.KeepModel(mModelPath, mModel);
        mModel = null;
        if (mIdleSound != null) registry.KeepLoopSource(mIdleSound);
        if (mMoveSound != null) registry.KeepLoopSource(mMoveSound);
        mIdleSound = mMoveSound = null;
        if (_kit is not null) registry.KeepKit(_kit);
        _kit = null;
    }

    private void RegisterNodes()
    {
        AnimTransformDic.Clear();
        if (mCharData is null || mModel == null) return;
        var rows = ANIMDATA.GetInfos(mCharData.PrefabName);
        // sized once: it would grow step by step for every new character
        AnimTransformDic.EnsureCapacity(rows.Count);
        foreach (var row in rows)
        {
            var node = mModel.Transform.Find(row.NodePath);
            if (node == null) continue;
            AnimTransformDic[row.RegisterName] = node;
            if (row.RemoveCurve && Anim != null)
            {
                foreach (var clip in AniClip.All)
                    if (Anim.GetClip(clip) is not null) ClipCurves.RemoveRotationCurve(Anim, clip, row.NodePath);
            }
            node.GameObject.SetActive(row.Enable);
        }
    }

    /// <summary>The named node the set-up registered, or none.</summary>
    public Transform? FindAnimTransform(string name)
        => AnimTransformDic.TryGetValue(name, out var t) && t != null ? t : null;

    /// <summary>Takes the combat values of another row, keeping this row's look.</summary>
    public void SetCopyData(string copyData)
    {
        if (mCharData is null) return;
        var patched = CHARINFO.GetInfo(mCharData.StringIndex, copyData);
        if (patched is null || ReferenceEquals(patched, mCharData) || CHARINFO.GetInfo(copyData) is null) return;
        // the table's own copy keeps the drone; only the combat values move over
        patched.DroneIndex = mCharData.DroneIndex;
        mCharData = patched;
    }

    /// <summary>The grade row with another row's damage and hit points (and, in the Beo mode, its looks).</summary>
    public CharGradeInfo? SetCopyGradeInfo(string copyData, CharGradeInfo? gradeInfo)
    {
        var g2 = CHARGRADEINFO.GetInfo(copyData);
        if (g2 is null || gradeInfo is null) return gradeInfo;
        var copy = gradeInfo.Clone();
        copy.DMGArray = new List<int>(g2.DMGArray);
        copy.HPArray = new List<int>(g2.HPArray);
        if (USER.Record.SelectedMode == eModeType.Beo && mCharData is not null)
        {
            var b = BEOMODECHARINFO.GetInfo(mCharData.StringIndex);
            if (b is not null && b.UseGrade)
            {
                if (b.GradeNameArray.Count > 0) copy.NameArray = new List<string>(b.GradeNameArray);
                if (b.GradeMaterialArray.Count > 0) copy.MaterialArray = new List<int>(b.GradeMaterialArray);
                if (b.GradePartArray.Count > 0) copy.PartArray = new List<int>(b.GradePartArray);
            }
        }
        return copy;
    }

    /// <summary>A deployed support ally fights with the player's upgrades.</summary>
    public void SetUpgrade()
    {
        if (!mIsAlly || mIsMain || mIsHero || mCharData is null || mDefaultWeaponData is null) return;
        var record = USER.Record;
        if (mCharData.CharType == eCharType.FIGHTER)
        {
            mDefaultWeaponData.DMG += record.GetUnitUpgrade(mCharData.StringIndex);
            return;
        }
        mDefaultWeaponData.DMG += record.GetUnitUpgradeBonus(mCharData.StringIndex);
        MaxHP += record.GetUnitUpgrade(mCharData.StringIndex);
        HP = MaxHP;
    }

    /// <summary>Materials of the grade, the hit boxes and the aim and dialog anchors.</summary>
    public virtual void SetMaterial(CharGradeInfo? gradeInfo, eCharGradeType gradeType)
    {
        if (mCharData is not null && mCharData.MaterialIndex >= 0)
        {
            int m = CHARGRADEINFO.GetMaterial(gradeInfo, gradeType, mCharData.MaterialIndex);
            var md = MATERIALDATA.GetInfo(mCharData.PrefabName, m);
            if (md is not null) ApplyMaterialRow(md);
        }
        UpdateShader();
        SetMatColor(Color.White);
    }

    private void ApplyMaterialRow(MaterialData md)
    {
        string prefab = mCharData!.PrefabName;
        var main = Resources.Load<Material>(CharNode.MaterialRoot + prefab + "/" + md.MainMaterial);
        if (main is not null) Util.SetMaterial(MyTransform, main, null);
        if (md.PartTypeArray.Count > 0 && !string.IsNullOrEmpty(md.PartMaterial))
        {
            var part = Resources.Load<Material>(CharNode.MaterialRoot + md.PartMaterial);
            foreach (var type in md.PartTypeArray)
            {
                string? node = type switch
                {
                    eCharPartType.HEAD => CharNode.PartHead,
                    eCharPartType.TAIL => CharNode.PartTail,
                    eCharPartType.PISTOL => CharNode.PartPistol,
                    eCharPartType.LINK => CharNode.PartLink,
                    _ => null,
                };
                var t = node is null ? null : FindNode(node);
                if (t != null && part is not null) Util.SetMaterial(t, part, null);
            }
        }

        if (md.HasHitBoxes) BuildHitBoxes(md);

        TargetPos = MakeAnchor(CharNode.TargetPos, md.TargetPos);
        ProgressPos = MakeAnchor(CharNode.ProgressPos, md.ProgressPos);
    }

    private void BuildHitBoxes(MaterialData md)
    {
        BoxColliderDataList.Clear();
        GameObject.Layer = CharLayer;
        IgnoreEachOther();
        for (int i = 0; i < md.CenterArray.Count; i++)
        {
            var box = GameObject.AddComponent<BoxCollider>();
            box.Center = md.CenterArray[i];
            box.Size = md.SizeArray[i];
            BoxColliderDataList.Add(new BoxColliderData { Center = md.CenterArray[i], Size = md.SizeArray[i] });
        }
        mMyColliders = null;

        // measured unmirrored: a rebuild of a character facing left would otherwise swap the edges
        var scale = Vector3.Abs(MyTransform.LocalScale);
        float left = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var box in BoxColliderDataList)
        {
            float cx = box.Center.X * scale.X, cy = box.Center.Y * scale.Y;
            float sx = box.Size.X * scale.X, sy = box.Size.Y * scale.Y;
            left = MathF.Min(left, cx - sx / 2f);
            right = MathF.Max(right, cx + sx / 2f);
            top = MathF.Max(top, cy + sy / 2f);
        }
        AddMinX = left;
        AddMaxX = right;
        mHeight = top;
    }

    private GameObject MakeAnchor(string name, Vector3 offset)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(MyTransform, false);
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalPosition = offset;
        return go;
    }

    /// <summary>A model node by its name anywhere below the model: the registered one first.</summary>
    private Transform? FindNode(string name)
    {
        var t = FindAnimTransform(name);
        if (t != null) return t;
        return mModel == null ? null : mModel.Transform.FindDeep(name);
    }

    /// <summary>The marker at shot point 1 that others measure blocking against.</summary>
    public virtual void SetPoint()
    {
        DefaultBulletPos = new GameObject(CharNode.DefaultBulletPos);
        DefaultBulletPos.Transform.SetParent(MyTransform, false);
        DefaultBulletPos.Transform.LocalScale = Vector3.One;
        DefaultBulletPos.Transform.Position = GetShotPoint(1);
    }

    /// <summary>Hides every candidate part of the row and shows the one the grade picks.</summary>
    public virtual void SetCharPart(CharGradeInfo? gradeInfo, eCharGradeType gradeType)
    {
        if (mCharData is null || mCharData.PartTypeArray.Count == 0 || mCharData.PartCount == 0) return;
        var found = new List<Transform>();
        foreach (var type in mCharData.PartTypeArray)
        {
            for (int j = 1; j <= mCharData.PartCount; j++)
            {
                Transform? t = type switch
                {
                    eCharPartType.BAG => FindAnimTransform(string.Format(CultureInfo.InvariantCulture, CharNode.BagFormat, j)),
                    eCharPartType.TAIL => ChildOf(CharNode.PartTail, string.Format(CultureInfo.InvariantCulture, CharNode.TailFormat, mCharData.PrefabName, j)),
                    eCharPartType.HEAD => ChildOf(CharNode.PartHead, string.Format(CultureInfo.InvariantCulture, CharNode.HeadFormat, mCharData.PrefabName, j)),
                    _ => null,
                };
                if (t == null) continue;
                t.GameObject.SetActive(false);
                found.Add(t);
            }
        }
        if (found.Count == 0) return;
        int k = CHARGRADEINFO.GetPart(gradeInfo, gradeType, mCharData.PartIndex);
        if (k >= 0 && k < found.Count) found[k].GameObject.SetActive(true);
    }

    private Transform? ChildOf(string parentNode, string child)
    {
        var parent = FindNode(parentNode);
        return parent == null ? null : parent.Find(child);
    }

    /// <summary>Scale of the row times <paramref name="addScale"/>; this also undoes an earlier mirroring.</summary>
    public virtual void SetCharSize(float addScale)
    {
        MyTransform.LocalScale = Vector3.One * MyScale * addScale;
    }

    public virtual void SetEffect() { }

    /// <summary>The companion drone of the hero or a boss; none for the others.</summary>
    [NonSerializedCopy] protected Drone? mMyDrone;

    public Drone? MyDrone => mMyDrone;

    /// <summary>Replaces the companion drone: the hero or a boss whose row names one gets a new one.</summary>
    public virtual void SetDrone()
    {
        RemoveDrone();
        if (mCharData is null || mCharData.DroneIndex <= 0 || !(mIsMain || mIsBoss)) return;
        var om = ObjectManager.INSTANCE;
        if (om == null) return;
        var drone = om.CreateDrone();
        if (drone == null) return;
        mMyDrone = drone;
        drone.SetByData(DRONEINFO.GetInfo(mCharData.DroneIndex), this);
        drone.Init();
    }

    /// <summary>Drops the model and the anchors so that the character can be set up again.</summary>
    public virtual void DettachObject()
    {
        if (mModel != null) DestroyImmediate(mModel);
        mModel = null;
        Anim = null;
        if (TargetPos != null) DestroyImmediate(TargetPos);
        if (ProgressPos != null) DestroyImmediate(ProgressPos);
        if (DefaultBulletPos != null) DestroyImmediate(DefaultBulletPos);
        TargetPos = ProgressPos = DefaultBulletPos = null;
        mMyRenderers = [];
        AnimTransformDic.Clear();
        mFSM = null;
    }

    // ---- drawing ----

    public void UpdateMyRenderer() => mMyRenderers = Util.WorldRenderers(GameObject, true).ToArray();

    public virtual void SetSortingOrder(int sortingOrder)
    {
        SortingOrder = sortingOrder;
        foreach (var r in mMyRenderers)
            if (r != null) r.SortingOrder = sortingOrder;
        if (mMyDrone != null) mMyDrone.SortingCtrl.SetValue(sortingOrder);
    }

    public virtual void SetSoringLayer(eSortingLayerType type) => Util.SetSortingLayer(GameObject, EnumName<eSortingLayerType>.Of(type));

    // A renderer takes a material of its own only for values of its own (the clip shader, the second
    // tint): a copy per rig part made every new character a dozen materials, and the colour reaches the
    // screen as the tint anyway.
    public void UpdateShader()
    {
        foreach (var r in mMyRenderers)
        {
            if (r == null) continue;
            if (IsClipObject)
            {
                var m = r.GetDrawnMaterial();
                if (m is null || m.Shader != CharNode.ClipShader) r.GetMaterial().Shader = CharNode.ClipShader;
            }
            else if (OwnMaterial(r) is { } own)
            {
                own.Shader = CharNode.Shader;
            }
        }
    }

    private static Material? OwnMaterial(Renderer r)
    {
        var drawn = r.GetDrawnMaterial();
        return drawn is null || ReferenceEquals(drawn, r.GetSharedMaterial()) ? null : drawn;
    }

    public void SetMatColor(Color c)
    {
        MatColor = c;
        foreach (var r in mMyRenderers)
        {
            if (r == null) continue;
            // a material made later takes the tint as its colour
            if (OwnMaterial(r) is { } own) own.Color = c;
            r.Tint = c;
        }
    }

    public void SetMatColor2(Color c)
    {
        MatColor2 = c;
        foreach (var r in mMyRenderers)
            if (r != null) r.GetMaterial().SetColor("_Color2", c);
    }

    public virtual void UpdateClipping()
    {
        if (!IsClipObject || mMyRenderers.Length == 0 || MyMatPropertyBlock is null) return;
        foreach (var r in mMyRenderers)
            if (r != null) r.SetPropertyBlock(MyMatPropertyBlock);
        var panel = ClipObject;
        if (panel != null) panel.SettingClipping(MyMatPropertyBlock);
    }

    /// <summary>The front hit box: the one whose centre lies furthest right.</summary>
    public BoxCollider? GetFrontCollider()
    {
        mMyColliders ??= GetComponents<BoxCollider>().OrderByDescending(b => b.Center.X).ToList();
        return mMyColliders.Count > 0 ? mMyColliders[0] : null;
    }

    public virtual void StartBattle() { }
}
