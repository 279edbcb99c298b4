'use strict';
// The game's backend. Everything machine-specific comes from the state folder that
// scripts/server prepares: keys.json (owner-only) and the database address.
const fs = require('fs');
const path = require('path');
// The server's logger opens its folder when first loaded: point it into the state folder
// before anything loads it, so no log lands beside the code.
if (process.env.CINEVALE_SERVER_STATE) {
  process.env.PARSE_SERVER_LOGS_FOLDER = path.join(process.env.CINEVALE_SERVER_STATE, 'logs');
}
const express = require('express');
const { ParseServer } = require('parse-server');
const { authOptions } = require('./auth');
const { schema, PRIVATE_COLUMNS } = require('./schema');
const { seedRemoteConfig } = require('./remoteConfig');

const MAX_BODY = '8mb'; // a save is a few hundred kilobytes; leave room to grow
const SESSION_LENGTH_S = 365 * 24 * 3600;

function readState() {
  const stateDir = process.env.CINEVALE_SERVER_STATE;
  if (!stateDir) throw new Error('CINEVALE_SERVER_STATE is not set');
  const keys = JSON.parse(fs.readFileSync(path.join(stateDir, 'keys.json'), 'utf8'));
  return {
    stateDir,
    keys,
    host: process.env.CINEVALE_SERVER_HOST || '127.0.0.1',
    port: Number(process.env.CINEVALE_SERVER_PORT || 1337),
    databaseURI: process.env.CINEVALE_DATABASE_URI,
  };
}

async function main() {
  const state = readState();
  const localURL = `http://127.0.0.1:${state.port}/parse`;
  const server = new ParseServer({
    appId: state.keys.appId,
    dotNetKey: state.keys.dotNetKey,
    masterKey: state.keys.masterKey,
    masterKeyIps: ['127.0.0.1', '::1'],
    databaseURI: state.databaseURI,
    serverURL: localURL,
    publicServerURL: process.env.CINEVALE_PUBLIC_URL || localURL,
    cloud: path.join(__dirname, 'cloud', 'main.js'),
    // In-process calls fail on auth-data links; cloud code talks to the server over HTTP.
    directAccess: false,
    enableAnonymousUsers: true,
    allowClientClassCreation: false,
    enforcePrivateUsers: false,
    protectedFields: { _User: { '*': PRIVATE_COLUMNS } },
    protectedFieldsOwnerExempt: true,
    protectedFieldsSaveResponseExempt: false,
    protectedFieldsTriggerExempt: false,
    readOnlyMasterKeyIps: ['127.0.0.1', '::1'],
    allowAggregationForReadOnlyMasterKey: false,
    sessionLength: SESSION_LENGTH_S,
    expireInactiveSessions: false,
    maxUploadSize: MAX_BODY,
    auth: authOptions(),
    schema,
    logLevel: process.env.CINEVALE_SERVER_LOG_LEVEL || 'warn',
    logsFolder: path.join(state.stateDir, 'logs'),
    // Request bodies hold auth codes and saves: never log them.
    verbose: false,
  });
  await server.start();

  const app = express();
  app.use('/parse', server.app);
  const listener = app.listen(state.port, state.host);
  await new Promise((resolve, reject) => {
    listener.once('listening', resolve);
    listener.once('error', reject);
  });
  await seedRemoteConfig();
  fs.writeFileSync(path.join(state.stateDir, 'parse.ready'), `${state.host}:${state.port}\n`);
  console.log(`listening on ${state.host}:${state.port}`);

  const stop = () => {
    listener.close(() => process.exit(0));
    setTimeout(() => process.exit(0), 3000).unref();
  };
  process.on('SIGTERM', stop);
  process.on('SIGINT', stop);
}

main().catch(error => {
  console.error('server failed to start:', error && error.message ? error.message : error);
  process.exit(1);
});
