namespace Anatomo.Labels;

/// <summary>Keeps one label for each key, and hangs it on one of the key's definitions.</summary>
public abstract class LabelManagerBase<TLabel> : Component, IAudioVariable where TLabel : LabelBase
{
    protected const string DefaultTemplate = "Default Label";

    protected readonly List<TLabel> _freeFloatingLabels = [];

    readonly Dictionary<string, LabelAndDefinitions> _definitions = [];

    protected abstract Transform? LabelParent { get; }

    protected abstract Camera[] Cameras { get; }

    protected abstract string TemplateName { get; }

    protected abstract TLabel? Template { get; }

    public abstract void registerAudioVariables(QVAudioVariableMasterList master);

    public void addLabelDefinition(QVLabelDefinition labelDef)
    {
        if (labelDef.labelKey.IsNullOrEmpty())
            return;

        if (_definitions.TryGetValue(labelDef.labelKey, out var entry))
        {
            Join(entry, labelDef);
            return;
        }

        _definitions[labelDef.labelKey] = entry = new LabelAndDefinitions(this);
        entry.label = MakeLabel(entry, labelDef);
        entry.addDefinition(labelDef);
        connectLabelToAnyDef(entry, false);
    }

    public void removeLabelDefinition(QVLabelDefinition labelDef)
    {
        if (labelDef.labelKey.IsNullOrEmpty() || !_definitions.TryGetValue(labelDef.labelKey, out var entry))
            return;

        entry.removeDefinition(labelDef);
        if (entry.label?.currentDefinition == labelDef)
            connectLabelToAnyDef(entry, false);
    }

    public Camera? cameraThatViewsLayer(int layer, bool requireActiveCamera)
    {
        foreach (var camera in Cameras)
        {
            // Not IsRunning: definitions ask while the scene's components are still being enabled.
            var isActive = camera.Exists() && camera.Enabled && camera.Owner.IsActive;
            if (camera.Exists() && (isActive || !requireActiveCamera) && camera.CullingMask.Contains(layer))
                return camera;
        }

        return null;
    }

    /// <summary>Tries the definitions from a random one on, and hides the label if none takes it. It never animates.</summary>
    public void connectLabelToAnyDef(LabelAndDefinitions defList, bool animate)
    {
        if (defList.label.OrNull() is not { } label)
            return;

        label.currentDefinition = null;
        var count = defList.definitionCount;
        var start = count > 1 ? Rng.Range(0, count) : 0;
        for (var i = 0; i < count && label.currentDefinition is null; i++)
            connectLabelToDef(label, defList.definition((start + i) % count)!);

        label.isShown = label.currentDefinition is not null;
    }

    /// <summary>How near the view's edge, as a share of it, a moving dot comes before its label moves to another of its key's dots.</summary>
    const float EdgeShare = 0.1f;

    /// <summary>
    /// A label hung on one of several things of a kind, such as cells, goes over to another of them that is well in view once its own
    /// comes to the edge of the view, so that it does not follow one out of the window.
    /// </summary>
    protected override void OnLateFrame()
    {
        foreach (var entry in _definitions.Values)
        {
            if (entry.definitionCount < 2 || entry.label.OrNull() is not { isShown: true, currentDefinition: { } current } label
                || !IsAtEdge(current, label.currentAnchorIndex))
                continue;

            for (var i = 0; i < entry.definitionCount; i++)
            {
                if (entry.definition(i) is { Enabled: true } other && other != current && !IsAtEdge(other, other.defaultAnchorOnStart)
                    && connectLabelToDef(label, other))
                    break;
            }

            if (label.currentDefinition is null)
                connectLabelToDef(label, current);
        }
    }

    bool IsAtEdge(QVLabelDefinition definition, int anchor)
    {
        if (!definition.Exists() || !definition.Owner.IsActive || cameraThatViewsLayer(definition.Owner.Layer, true) is not { } camera
            || definition.anchors.ElementAtOrDefault(anchor) is not { } point)
            return true;

        var at = camera.WorldToViewport(point.sourceWorldAnchor);
        return at.X < EdgeShare || at.X > 1f - EdgeShare || at.Y < EdgeShare || at.Y > 1f - EdgeShare;
    }

    public bool connectLabelToDef(TLabel label, QVLabelDefinition labelDef)
    {
        if (labelDef.anchors.Count == 0)
            return false;

        (label.currentDefinition, label.currentAnchorIndex) = (labelDef, labelDef.defaultAnchorOnStart);
        if (!label.conformToCurrentDefinition(false))
            label.currentDefinition = null;
        return label.currentDefinition is not null;
    }

    public void conformFreeFloatingLabels()
    {
        foreach (var label in _freeFloatingLabels.ToArray())
            label.OrNull()?.conformToCurrentDefinition(false);
    }

    protected TLabel? LabelOf(string key) => _definitions.GetValueOrDefault(key)?.label.OrNull();

    /// <summary>Finishes a new label and subscribes to it.</summary>
    protected abstract void Adopt(TLabel label, LabelAndDefinitions entry);

    /// <summary>How far an anchor's dot is from a dragged label, in acceptance radii.</summary>
    protected abstract float Reach(QVLabelDefinition definition, Vector3 dot, Vector2 pos, int layer);

    protected override void OnDestroyed()
    {
        _freeFloatingLabels.Clear();
        _definitions.Clear();
    }

    static void TakeLayer(TLabel label, QVLabelDefinition labelDef)
    {
        if (labelDef.setThisDefinitionsLayerOnLabel)
            QVLayerUtils.setLayerRecursively(label.Owner, labelDef.Owner.Layer);
    }

    TLabel? MakeLabel(LabelAndDefinitions entry, QVLabelDefinition labelDef)
    {
        if (Template is not { } template)
        {
            Log.Error("Could not load the label template " + TemplateName, this);
            return null;
        }

        var label = template.Copy(labelDef.shouldBeLabelParent ? labelDef.Transform : LabelParent.OrNull() ?? labelDef.Transform);
        label.Owner.Name = labelDef.labelKey + " tag";
        label.Item.setKey(labelDef.labelKey);
        Adopt(label, entry);
        TakeLayer(label, labelDef);
        return label;
    }

    void Join(LabelAndDefinitions entry, QVLabelDefinition labelDef)
    {
        entry.addDefinition(labelDef);
        if (entry.label.OrNull() is not { } label)
            return;

        if (labelDef.shouldBeLabelParent)
        {
            label.Transform.SetParent(labelDef.Transform);
            label.conformToCurrentDefinition(false);
            TakeLayer(label, labelDef);
        }

        if (!label.isShown || label.currentDefinition is null)
        {
            connectLabelToAnyDef(entry, false);
        }
        else if (labelDef.useThisDefinitionAsDefault)
        {
            label.drop();
            connectLabelToDef(label, labelDef);
        }
    }

    /// <summary>One key's label, and its definitions in the order they registered.</summary>
    public sealed class LabelAndDefinitions(LabelManagerBase<TLabel> manager)
    {
        readonly List<QVLabelDefinition> _defs = [];
        TLabel? _label;

        public TLabel? label
        {
            get => _label;
            set
            {
                _label = value;
                foreach (var def in _defs)
                    def.label = value;
            }
        }

        public int definitionCount => _defs.Count;

        public QVLabelDefinition? definition(int index) => _defs.ElementAtOrDefault(index);

        public void addDefinition(QVLabelDefinition def)
        {
            _defs.Add(def);
            def.label = _label;
        }

        public void removeDefinition(QVLabelDefinition def) => _defs.Remove(def);

        /// <summary>The nearest anchor strictly inside the acceptance radius; the first one wins a tie.</summary>
        public QVLabelDefinition? closestAcceptableDefinition(Vector2 pos, int layer, ref int index)
        {
            QVLabelDefinition? closest = null;
            var least = 1f;
            index = -1;
            foreach (var def in _defs)
            {
                for (var i = 0; i < def.anchors.Count; i++)
                {
                    var reach = manager.Reach(def, def.anchors[i].sourceWorldAnchor, pos, layer);
                    if (reach < least)
                        (closest, index, least) = (def, i, reach);
                }
            }

            return closest;
        }
    }
}
