'use strict';
// Test-server credentials: an account's id is the hex SHA-256 of a secret that only its owner holds
// (the game-service account code, a token, a signature). Knowing an id is never enough to sign in,
// and the secret itself is never stored: only the id is saved with the user.
const crypto = require('crypto');

const OBJECT_NOT_FOUND = 101;

function hexSha256(text) {
  return crypto.createHash('sha256').update(text, 'utf8').digest('hex');
}

function isText(value) {
  return typeof value === 'string' && value.length > 0;
}

function refuse(provider) {
  // Deliberately vague: a refusal must not tell a caller which part was wrong.
  return new Parse.Error(OBJECT_NOT_FOUND, `${provider} auth is invalid for this user.`);
}

// Builds an adapter whose proof is hexSha256 of the given credential members joined by "|".
// `check` may refuse further (a wrong mode, a plain-http key address).
function proofAdapter(provider, credentialMembers, check = () => true) {
  return {
    validateAppId() {},
    // The stock adapter of the same name would ask for OAuth client settings we do not use.
    validateOptions() {},
    validateAuthData(authData) {
      if (!authData || !isText(authData.id)) throw refuse(provider);
      const parts = credentialMembers.map(name => authData[name]);
      if (!parts.every(isText) || !check(authData)) throw refuse(provider);
      const expected = hexSha256(parts.join('|'));
      const given = authData.id.toLowerCase();
      if (given.length !== expected.length) throw refuse(provider);
      if (!crypto.timingSafeEqual(Buffer.from(given), Buffer.from(expected))) throw refuse(provider);
      // Only the id is kept on the user: the proof would otherwise sit in the database.
      return { save: { id: authData.id } };
    },
  };
}

module.exports = { proofAdapter, hexSha256 };
