namespace MoxGame.Test;

// Twins of the internal views, to try changes on. They are bound to no template: whoever wants one adds it.

/// <summary>The login screen, for the template <see cref="InternalLoginViewExtend.PATH"/>.</summary>
public sealed class InternalLoginView : InternalView;

/// <summary>The ad test, for the template <see cref="InternalGameViewExtend.PATH"/>.</summary>
public sealed class InternalGameView : UI.InternalGameView;

/// <summary>The reward view, for the template <see cref="InternalRewardViewExtend.PATH"/>.</summary>
public sealed class InternalRewardView : UI.InternalRewardView;
