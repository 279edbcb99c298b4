'use strict';
const crypto = require('crypto');
const { Status, answer } = require('./status');
const { proves } = require('../auth');
const { masterRest, isoDate } = require('./masterRest');

const master = { useMasterKey: true };
const SESSION_LIFETIME_MS = 365 * 24 * 3600 * 1000;
// The String columns a merge may copy onto the surviving account.
const MERGEABLE_COLUMNS = ['SaveData', 'data'];

const linkedProviders = user =>
  Object.entries(user.get('authData') || {})
    .filter(([, value]) => value)
    .map(([provider]) => provider);

// True when a link could be saved on a user again: an anonymous id needs nothing more, every other
// provider its proof.
const canRelink = (provider, auth) => provider === 'anonymous' || proves(provider, auth);

async function findUser(objectId) {
  if (typeof objectId !== 'string' || objectId.length === 0) return undefined;
  return new Parse.Query(Parse.User).get(objectId, master).catch(() => undefined);
}

async function newSession(user, installationId) {
  const sessionToken = 'r:' + crypto.randomBytes(16).toString('hex');
  const session = {
    sessionToken,
    user: { __type: 'Pointer', className: '_User', objectId: user.id },
    createdWith: { action: 'login', authProvider: 'merge' },
    expiresAt: isoDate(new Date(Date.now() + SESSION_LIFETIME_MS)),
  };
  if (installationId) session.installationId = installationId;
  await masterRest('POST', '/sessions', session);
  return sessionToken;
}

// The one function the game itself calls; a string, because a Date would travel as an object.
Parse.Cloud.define('getServerTime', () => new Date().toISOString());

// Counting with the master key answers 0 on this server, so pick from one page of ids.
const RANDOM_USER_POOL = 1000;
Parse.Cloud.define('getRandomUserId', async () => {
  const users = await new Parse.Query(Parse.User).select('objectId').limit(RANDOM_USER_POOL).find(master);
  if (users.length === 0) throw new Parse.Error(Parse.Error.OBJECT_NOT_FOUND, 'No users');
  return users[crypto.randomInt(users.length)].id;
});

Parse.Cloud.define('extendSessionToken', async request => {
  if (!request.user) return answer(Status.INVALID_SESSION, 'Session token required');
  const session = await new Parse.Query(Parse.Session)
    .equalTo('sessionToken', request.user.getSessionToken())
    .first(master);
  if (!session) return answer(Status.INVALID_SESSION, 'Session not found');
  const expiresAt = new Date(Date.now() + SESSION_LIFETIME_MS);
  await masterRest('PUT', '/sessions/' + session.id, { expiresAt: isoDate(expiresAt) });
  return answer(Status.SUCCESS, expiresAt.toISOString());
});

Parse.Cloud.define('CheckAccountLinkage', async request => {
  if (!request.user) return answer(Status.INVALID_SESSION, 'Session token required');
  const user = await findUser(request.params.userId);
  if (!user) return answer(Status.USER_NOT_FOUND, 'User not found');
  return answer(Status.SUCCESS, linkedProviders(user));
});

// Tells the signed-in user whether the account behind a Facebook id can be merged into theirs.
// Only the sizes of the asked columns are shown: another account's values stay private.
Parse.Cloud.define('CheckAccountMerge', async request => {
  const { userId, facebookId, columnDatas } = request.params;
  if (!request.user || request.user.id !== userId) {
    return answer(Status.SECOND_AUTH_FAIL, 'Only the signed-in user can be checked');
  }
  const user = await findUser(userId);
  if (!user) return answer(Status.USER_NOT_FOUND, 'User not found');
  if (linkedProviders(user).includes('facebook')) {
    return answer(Status.FACEBOOK_DETECTED, 'User already has a Facebook account');
  }
  const other = await new Parse.Query(Parse.User)
    .equalTo('authData.facebook.id', String(facebookId || ''))
    .first(master);
  if (!other) return answer(Status.FB_NOT_FOUND, 'No user holds that Facebook account');
  const otherProviders = linkedProviders(other);
  if (otherProviders.includes('gpgames')) {
    return answer(Status.GPGAMES_DETECTED, 'That account has its own game-service account');
  }
  if (otherProviders.includes('gcenter')) {
    return answer(Status.GCENTER_DETECTED, 'That account has its own game-center account');
  }
  const columns = {};
  for (const name of Array.isArray(columnDatas) ? columnDatas : []) {
    const value = other.get(String(name));
    columns[String(name)] = typeof value === 'string' ? String(value.length) : '';
  }
  return answer(Status.SUCCESS, { objectId: other.id, columns });
});

// Folds the secondary account into the primary. The caller is signed in to one of the two and
// proves the other with its auth data (data.authData); the primary keeps its id and gets the
// secondary's links and the given column values. A caller that was the secondary receives a
// session of the primary in the message. A link that moves needs its proof in data.authData as
// well (an anonymous one excepted): without it the merge is refused and both accounts stay.
Parse.Cloud.define('MergeAccount', async request => {
  const { primaryId, secondaryId } = request.params;
  const data = request.params.data || {};
  if (!request.user) return answer(Status.SECOND_AUTH_FAIL, 'Session token required');
  const primary = await findUser(primaryId);
  const secondary = await findUser(secondaryId);
  if (!primary || !secondary || primary.id === secondary.id) {
    return answer(Status.USER_NOT_FOUND, 'User not found');
  }
  const callerIsPrimary = request.user.id === primary.id;
  if (!callerIsPrimary && request.user.id !== secondary.id) {
    return answer(Status.SECOND_AUTH_FAIL, 'The caller owns neither account');
  }
  const other = callerIsPrimary ? secondary : primary;
  const proof = data.authData || {};
  const otherAuth = other.get('authData') || {};
  const proven = Object.entries(proof).some(
    ([provider, auth]) => otherAuth[provider] && auth && otherAuth[provider].id === auth.id && proves(provider, auth)
  );
  if (!proven) return answer(Status.SECOND_AUTH_FAIL, 'The second account was not proven');

  // A stored link keeps only its id, and saving the primary checks every new link again: a link of the
  // secondary moves with the proof the caller gives for it, and the merge is refused before anything is
  // written when some link could not pass that check.
  const moved = {};
  const primaryAuth = primary.get('authData') || {};
  const secondaryAuth = secondary.get('authData') || {};
  for (const [provider, auth] of Object.entries(secondaryAuth)) {
    if (!auth || primaryAuth[provider]) continue;
    const given = proof[provider];
    moved[provider] = given && given.id === auth.id ? given : auth;
  }
  const unproven = Object.entries(moved)
    .filter(([provider, auth]) => !canRelink(provider, auth))
    .map(([provider]) => provider);
  if (unproven.length > 0) {
    return answer(Status.SECOND_AUTH_FAIL, 'Links of the second account were not proven: ' + unproven.join(', '));
  }

  // One id can be linked to one user only: the secondary lets go of its links first, the primary takes them,
  // and the secondary is deleted only once the primary is saved. A failed save gives the links back.
  const released = Object.fromEntries(Object.keys(moved).map(provider => [provider, null]));
  try {
    await secondary.save({ authData: released }, master);
  } catch (error) {
    return answer(Status.SECOND_AUTH_FAIL, 'The second account could not be released: ' + error.message);
  }
  try {
    primary.set('authData', { ...primaryAuth, ...moved });
    for (const column of MERGEABLE_COLUMNS) {
      if (typeof data[column] === 'string') primary.set(column, data[column]);
    }
    await primary.save(null, master);
  } catch (error) {
    const restored = await secondary
      .save({ authData: moved }, master)
      .then(() => '', restoreError => '; its links could not be given back: ' + restoreError.message);
    return answer(Status.PRIMARY_UPDATE_FAIL, 'The primary account could not be updated: ' + error.message + restored);
  }
  try {
    await secondary.destroy(master);
  } catch (error) {
    // Everything it held is on the primary; what is left signs in with nothing.
    console.error('MergeAccount: the emptied second account %s stays: %s', secondary.id, error.message);
  }
  if (callerIsPrimary) return answer(Status.SUCCESS, '{}');
  const sessionToken = await newSession(primary, request.installationId);
  return answer(Status.SUCCESS, JSON.stringify({ sessionToken }));
});
