namespace IndieDream.DeepPlay;

/// <summary>
/// A button the random player presses at random only when <see cref="Allow"/> says so: one that would end
/// a run's depth at a stroke (moving into a flat whose rent the savings cannot carry, say). Goals may still
/// press it on their own routes.
/// </summary>
public sealed record DeepGuard(string Button, Func<DeepView, bool> Allow);
