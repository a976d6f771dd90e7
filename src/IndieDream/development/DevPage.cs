using IndieDream.Platform;

namespace IndieDream.Development;

/// <summary>The development page: each time it opens, a plug-in found meanwhile shortens the project.</summary>
public sealed class DevPage : Component
{
    protected internal override void OnShow() => Develop.RecomputeNeedProgress();
}
